// Stand-ins for the level feature's types while this branch builds without it. The level feature's own
// types (same names, same namespaces) replace them: delete this file when that feature is merged.
using ChessEngine;

namespace Ostrivel.Game
{
    public enum GameMode
    {
        Puzzle = 0,
        Daily = 1,
        Event = 2,
    }
}

namespace Ostrivel.Game.Level
{
    public sealed class MoveInfo(Vector2Int start, Vector2Int end)
    {
        public Vector2Int Start { get; } = start;

        public Vector2Int End { get; } = end;
    }
}
