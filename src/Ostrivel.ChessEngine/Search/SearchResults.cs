namespace ChessEngine;

/// <summary>What a search keeps: the line of its last iteration and the kept result with its iteration.</summary>
internal sealed class SearchResults
{
    public Move[] Moves { get; set; } = [];

    public Result Result { get; set; } = new(0, GameState.None, false);

    public int Depth { get; set; }
}
