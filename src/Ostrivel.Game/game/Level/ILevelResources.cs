namespace Ostrivel.Game.Level;

/// <summary>Text resources by name ("Puzzle/Puzzle_0", "LevelInfo_Daily", "EventLevelConfig"); null when there is none.</summary>
public interface ILevelResources
{
    string? LoadText(string name);
}
