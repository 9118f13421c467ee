/*
 * Draws one atlas image holding the thumbnails of a mode's levels and saves it in the content
 * folder. Run parses the options, falls back to the repository's content folder, then loads the
 * board configuration for its tile colours and the levels for the chosen mode before drawing. Bad
 * arguments or a missing folder give exit code 2, a failure while loading or writing gives 1. The
 * file name comes from ThumbnailAtlas.ContentName, so it depends on the mode.
 */
using Ostrivel.Engine.World;
using Ostrivel.Game;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelSelector;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>render thumbnails [--mode Puzzle|Event] [--content &lt;dir&gt;]</c>: draws the thumbnail atlas of a
/// mode's levels (Puzzle by default) into the content folder (the repository's by default), as the
/// level selector and the event screen cut their thumbnails from it.
/// </summary>
public static class RenderThumbnailsCommand
{
    private const string Usage = "usage: ostrivel render thumbnails [--mode Puzzle|Event] [--content <dir>]";

    public static int Run(string[] args)
    {
        var mode = GameMode.Puzzle;
        string? content = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // Daily parses as a mode but is refused here, so "--mode daily" ends in default
                // and is reported as an unexpected argument. Case does not matter: "event" is
                // accepted.
                case "--mode" when i + 1 < args.Length && Enum.TryParse<GameMode>(args[i + 1], ignoreCase: true, out var parsed) && parsed != GameMode.Daily:
                    mode = parsed;
                    i++;
                    break;
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                default:
                    Console.Error.WriteLine($"ostrivel render thumbnails: unexpected argument '{args[i]}'");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        // The repository is searched only when no folder was given, so "--content" works from any
        // directory.
        content ??= RepositoryContent();
        if (content is null)
        {
            Console.Error.WriteLine("ostrivel render thumbnails: not inside the repository (no Ostrivel.slnx above the current folder); give --content <dir>");
            return 2;
        }

        try
        {
            var folder = new ContentFolder(content);
            var board = new ConfigAssetLoader(folder).Load<ScriptableBoardConfig>("BoardConfig")
                ?? throw new InvalidOperationException($"'{content}' has no board configuration for the tile colours");
            var levels = ThumbnailLevels.Of(new LevelStore(folder, new ConsoleLevelLog()), mode);
            // The first two tile colours are used, so the board configuration must list at least
            // two.
            var atlas = ThumbnailAtlas.Draw(levels, board.TileColors[0], board.TileColors[1]);
            // The content name has no extension, so ".png" is added here. It may include a folder,
            // which is why the parent directory is created before writing.
            var path = Path.Combine(content, ThumbnailAtlas.ContentName(mode) + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Png.Write(atlas, path);
            Console.WriteLine($"{path}: {levels.Count} {mode} thumbnails ({ThumbnailAtlas.Size}x{ThumbnailAtlas.Size})");
            return 0;
        }
        catch (Exception e) when (e is InvalidOperationException or LevelFormatException or IOException)
        {
            // Only the exception types named in the filter become a message and exit code 1;
            // others pass through to the caller.
            Console.Error.WriteLine($"ostrivel render thumbnails: {e.Message}");
            return 1;
        }
    }

    private static string? RepositoryContent()
    {
        // Climbs from the current folder to the root and stops at the first folder holding the
        // solution file, so the nearest one wins.
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Ostrivel.slnx")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        return null;
    }
}
