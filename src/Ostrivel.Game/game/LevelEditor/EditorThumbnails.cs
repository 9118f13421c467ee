using Ostrivel.Engine;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelSelector;

namespace Ostrivel.Game.LevelEditor;

/// <summary>
/// Redraws the puzzle thumbnail atlas after the editor wrote a level: into the content folder the
/// level went to, and into the atlas the running game already shows, so the selector shows the saved
/// level at once instead of a blank cell until the render tool is run by hand. Only puzzle levels have
/// thumbnails; daily levels have none.
/// </summary>
public sealed class EditorThumbnails(LevelStore levels, LevelWriter writer, Graphics? graphics)
{
    /// <summary>
    /// Draws every level of <paramref name="mode"/> into a new atlas and puts it in place. Returns null
    /// when done or when the mode has no thumbnails, else what went wrong (the level files are written
    /// by then and stay).
    /// </summary>
    public string? Redraw(GameMode mode, Color evenTile, Color oddTile)
    {
        if (mode != GameMode.Puzzle)
        {
            return null;
        }

        try
        {
            var atlas = ThumbnailAtlas.Draw(ThumbnailLevels.Of(levels, mode), evenTile, oddTile);
            writer.WriteImage(ThumbnailAtlas.ContentName(mode), atlas);
            graphics?.UpdateTexture(ThumbnailAtlas.ContentName(mode), atlas);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or LevelFormatException)
        {
            return "thumbnails not redrawn: " + e.Message;
        }
    }
}
