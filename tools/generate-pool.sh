#!/usr/bin/env bash
# Proposes candidate levels into content-src/pool/ with fixed seeds, so a run can be repeated.
# Every candidate is an exact mate with one mating first move and no idle piece of the player's;
# `levels import` proves each chosen level again with the game's own solver.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/Ostrivel.PuzzleSearch -c Release -v q >/dev/null
search=tools/Ostrivel.PuzzleSearch/bin/Release/net10.0/puzzle-search
pool=content-src/pool
mkdir -p "$pool"
threads=${THREADS:-6}
run() { local out=$1; shift; rm -f "$pool/$out"; "$search" search --out "$pool/$out" --threads "$threads" "$@" >/dev/null; echo "$out: $(grep -c '^#' "$pool/$out") levels"; }
# One idea per level for the first levels: a mate in one by each kind of piece, on small boards.
for key in Q R B N P K; do run "intro-$key.txt" --moves 1 --count 12 --max-side 4 --key "$key" --seed 101; done
run mate1.txt --moves 1 --count 200 --max-side 6 --seed 1
run mate2.txt --moves 2 --count 500 --max-side 7 --seed 2
run mate3.txt --moves 3 --count 500 --max-side 7 --seed 3
run mate4.txt --moves 4 --count 200 --max-side 8 --seed 4 --seconds 600
