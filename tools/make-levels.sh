#!/usr/bin/env bash
# Chooses and orders the game's levels from content-src/pool/ into the text levels of content-src/,
# then imports each text into content/: the import proves every level with the game's solver,
# computes its hints and fails, writing nothing, if any level is not an exact mate.
# A level the import rejects goes into content-src/pool/rejected.txt; run this again to replace it.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/Ostrivel.PuzzleSearch -c Release -v q >/dev/null
dotnet build src/Ostrivel.Desktop -c Release -v q >/dev/null
tools/Ostrivel.PuzzleSearch/bin/Release/net10.0/puzzle-search compose --pool content-src/pool --out content-src
levels() { src/Ostrivel.Desktop/bin/Release/net10.0/ostrivel levels "$@"; }

# The level count never goes down on a write, so the old level files go first.
rm -rf content/Puzzle content/Daily content/Event content/LevelInfo_Puzzle.txt content/LevelInfo_Daily.txt content/Configs/EventLevelConfig.json
levels import content-src/Puzzle.txt --mode Puzzle
levels import content-src/Daily.txt --mode Daily
for pack in 0 1 2 3; do levels import "content-src/Event_$pack.txt" --mode Event --pack "$pack"; done
levels check
ostrivel() { src/Ostrivel.Desktop/bin/Release/net10.0/ostrivel "$@"; }
ostrivel render thumbnails --mode Puzzle
ostrivel render thumbnails --mode Event
