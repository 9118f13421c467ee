
namespace Ostrivel.Game.Moves;

/// <summary>How a board tile is lit.</summary>
public enum TileHighlight
{
    None = 0,
    Capture = 1,
    Move = 2,
    Current = 3,
    Last = 4,
}
