namespace ChessEngine;

/// <summary>A node's value for the maximiser and how the principal line below it ends.</summary>
/// <param name="ReachedFullDepth">False when the value was cut off; carried along, never decided on.</param>
internal readonly record struct Result(int Score, GameState EndState, bool ReachedFullDepth)
{
    public override string ToString() => $"{Score} - {EndState}";
}
