/*
 * Builds one random position per call and returns it only if it survives a chain of tests,
 * otherwise null. TryOne draws a board, fills it through Place, then has MateProver show that the
 * mate takes exactly the wanted number of moves and has a single first move. Random filters then
 * thin out captures, checks and cramped replies, and EveryPieceNeeded runs last. Positive codes
 * are the player's pieces and negative ones the opponent's; the player moves first.
 */
namespace Ostrivel.PuzzleSearch;

/// <summary>Random positions on random boards, kept when they are exact, unique and economical mates.</summary>
public sealed class CandidateSearch(int moves, int maxSide, int keyKind, Random random)
{
    /// <summary>
    /// Repeats act as weights: a queen is drawn 1 time in 9, each other kind 2 in 9.
    /// </summary>
    private static readonly int[] PlayerKinds = [Position.Queen, Position.Rook, Position.Rook, Position.Bishop, Position.Bishop, Position.Knight, Position.Knight, Position.Pawn, Position.Pawn];
    private static readonly int[] OpponentKinds = [Position.Pawn, Position.Pawn, Position.Pawn, Position.Knight, Position.Bishop, Position.Rook];

    public Candidate? TryOne()
    {
        var shape = Shapes.Kinds[random.Next(Shapes.Kinds.Length)];
        var tiles = Shapes.Make(shape, random, maxSide);
        var position = new Position(tiles);
        var free = Enumerable.Range(0, 64).Where(position.IsTile).ToList();
        if (free.Count < 8)
        {
            return null;
        }

        // This cannot fail: at least 8 squares are free and only pawns are refused a square.
        Place(position, free, -Position.King);
        // The upper bound of Next is exclusive, so a mate in two gets 1 to 3 pieces, not counting
        // the king.
        var playerPieces = moves switch { 1 => random.Next(1, 3), 2 => random.Next(1, 4), _ => random.Next(2, 5) };
        if (keyKind > 0)
        {
            playerPieces = Math.Min(playerPieces, 2);
        }

        for (var i = 0; i < playerPieces; i++)
        {
            var kind = keyKind > 0 && i == 0 && keyKind != Position.King ? keyKind : PlayerKinds[random.Next(PlayerKinds.Length)];
            if (!Place(position, free, kind))
            {
                return null;
            }
        }
        // A player's king is optional unless it must make the key move, so later code has to
        // accept a negative king square.
        if ((keyKind == Position.King || random.Next(100) < 40) && !Place(position, free, Position.King))
        {
            return null;
        }

        var opponentPieces = random.Next(0, moves == 1 ? 3 : 4);
        for (var i = 0; i < opponentPieces; i++)
        {
            if (!Place(position, free, -OpponentKinds[random.Next(OpponentKinds.Length)]))
            {
                return null;
            }
        }

        var opponentKing = position.FindKing(false);
        if (position.IsAttacked(opponentKing, true))
        {
            return null;
        }

        var playerKing = position.FindKing(true);
        if (playerKing >= 0 && position.IsAttacked(playerKing, false))
        {
            return null;
        }

        var prover = new MateProver(position);
        if (!prover.PlayerMates(moves))
        {
            return null;
        }

        // PlayerMates means "within", so a mate in 2 would also pass as a mate in 3; shorter
        // lengths must fail.
        for (var shorter = 1; shorter < moves; shorter++)
        {
            if (prover.PlayerMates(shorter))
            {
                return null;
            }
        }

        // A second mating move already disproves uniqueness, so the search stops there.
        var keys = prover.MatingFirstMoves(moves, stopAfter: 2);
        if (keys.Count != 1)
        {
            return null;
        }

        var key = keys[0];
        // A move holds its origin above the low six bits and its target in them: 788 is 12 * 64 +
        // 20, from 12 to 20.
        var keyKindFound = Math.Abs(position.Squares[key >> 6]);
        if (keyKind > 0 && keyKindFound != keyKind)
        {
            return null;
        }

        var captures = position.Squares[key & 63] != 0;
        if (captures && random.Next(100) < (moves == 1 ? 60 : 95))
        {
            return null;
        }

        // Check and replies exist only after the key move; it must be undone before the position
        // is tested further and returned.
        var captured = position.Make(key);
        var checks = position.IsAttacked(opponentKing, true);
        Span<int> buffer = stackalloc int[256];
        var replies = position.GenerateLegalMoves(false, buffer);
        position.Unmake(key, captured);
        if (moves > 1 && checks && random.Next(100) < 80)
        {
            return null;
        }

        if (moves > 1 && replies < 2 && random.Next(100) < 90)
        {
            return null;
        }

        if (!EveryPieceNeeded(position))
        {
            return null;
        }

        // A fresh prover keeps Nodes to this one proof, without the earlier questions or their
        // memo.
        var effort = new MateProver(position.Clone());
        effort.PlayerMates(moves);
        var rootMoves = position.GenerateLegalMoves(true, buffer);
        return new Candidate(position, moves, shape, key, keyKindFound, checks, captures, effort.Nodes, rootMoves, replies);
    }

    /// <summary>Every piece of the player's except the king must be needed for the mate in time.</summary>
    private bool EveryPieceNeeded(Position position)
    {
        for (var sq = 0; sq < 64; sq++)
        {
            var code = position.Squares[sq];
            if (code <= 0 || code == Position.King)
            {
                continue;
            }

            var without = position.Clone();
            without.Put(sq, 0);
            if (new MateProver(without).PlayerMates(moves))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Tries up to 20 random squares; a used square leaves the list, so pieces never overlap. A
    /// player's pawn on 60 is refused because 68 is off the board.
    /// </summary>
    private bool Place(Position position, List<int> free, int code)
    {
        for (var attempt = 0; attempt < 20 && free.Count > 0; attempt++)
        {
            var index = random.Next(free.Count);
            var sq = free[index];
            if (Math.Abs(code) == Position.Pawn)
            {
                // A pawn needs a square ahead: the player's pawns go up, the opponent's down.
                var ahead = sq + (code > 0 ? 8 : -8);
                if (ahead is < 0 or > 63 || !position.IsTile(ahead))
                {
                    continue;
                }
            }
            position.Put(sq, (sbyte)code);
            free.RemoveAt(index);
            return true;
        }
        return false;
    }
}
