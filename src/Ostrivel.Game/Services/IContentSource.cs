
namespace Ostrivel.Game.Services;

/// <summary>
/// Reads the game's content by name, such as "Configs/BoardConfig.json" or "Puzzle/Puzzle_0": the
/// configuration assets and the level records both come through it.
/// </summary>
public interface IContentSource
{
    /// <summary>The text of the named content, or null when there is none of that name.</summary>
    public string? ReadText(string name);

    /// <summary>Whether content of exactly this name exists (images and sounds included).</summary>
    public bool Exists(string name) => ReadText(name) is not null;
}
