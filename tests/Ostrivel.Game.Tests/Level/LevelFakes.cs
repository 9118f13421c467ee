using Ostrivel.Game.Level;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Tests.Level;

internal sealed class MemoryResources : IContentSource
{
    public Dictionary<string, string> Texts { get; } = [];
    public List<string> Reads { get; } = [];

    public string? ReadText(string name)
    {
        Reads.Add(name);
        // An unknown name gives null, which is how a test plays a missing resource; the read is
        // recorded either way.
        return Texts.GetValueOrDefault(name);
    }
}

internal sealed class RecordingLog : ILevelLog
{
    public List<string> Errors { get; } = [];

    public void Error(string message) => Errors.Add(message);

    public void Info(string message) { }
}

internal static class Levels
{
    /// <summary>A two-by-two board: white king (0, 0), black queen (1, 1), one hint move.</summary>
    public static LevelData Small()
    {
        // Size is the highest tile coordinate, so (1, 1) describes two columns and two rows.
        var level = new LevelData(true, 1) { Size = new(1, 1) };
        level.Board.AddRange([new(0, 0), new(0, 1), new(1, 0), new(1, 1)]);
        level.Pieces.Add(new PieceData(new(0, 0), ChessEngine.PieceType.King, true));
        level.Pieces.Add(new PieceData(new(1, 1), ChessEngine.PieceType.Queen, false));
        level.HintMoves.Add(new MoveInfo(new(0, 0), new(1, 0)));
        return level;
    }
}
