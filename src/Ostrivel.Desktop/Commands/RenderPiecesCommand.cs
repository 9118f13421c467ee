/*
 * Renders the piece atlas, the sprites and the king-fall frames through the engine and saves them
 * as PNG files under the content folder. Run checks the arguments and opens a small window,
 * because the rendering needs a running engine. The window calls the private entry, which keeps
 * the engine in OnStart, does all the work in one OnUpdate and then asks the application to quit.
 * The result travels back through ExitCode, which Run reads once the window has closed.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Raylib;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.Pieces;
using Ostrivel.Game.PieceVisuals;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>render pieces [--content &lt;dir&gt;]</c>: photographs the piece models into the piece atlas
/// (<c>PieceVisuals/PieceAtlas.png</c>) and writes the sprites and king-fall frames the piece configuration
/// names (<c>Sprites/&lt;name&gt;.png</c>) into the repository's content folder. Needs a display (run it under
/// <c>xvfb-run -a</c> on a machine without one).
/// </summary>
public static class RenderPiecesCommand
{
    public const string AtlasFile = "PieceVisuals/PieceAtlas.png";

    public static int Run(string[] args)
    {
        // The first argument must be "pieces", followed by nothing or by exactly "--content" and
        // one value. Anything else, even a lone "--content", prints the usage.
        if (args is not ["pieces", .. var rest] || rest is not ([] or ["--content", _]))
        {
            Console.Error.WriteLine("usage: ostrivel render pieces [--content <dir>]");
            return 2;
        }

        var content = rest is ["--content", var dir] ? Path.GetFullPath(dir) : LevelWriter.ForRepository(Environment.CurrentDirectory).ContentRoot;
        var entry = new RenderPiecesEntry(content);
        var exit = new WindowHost(entry, new WindowOptions { Title = "Ostrivel piece renderer", Width = 256, Height = 256, ContentDirectory = content }).Run();
        // A failure of the window host wins; the entry's own result counts only when the host
        // returned 0.
        return exit != 0 ? exit : entry.ExitCode;
    }

    private sealed class RenderPiecesEntry(string content) : IGameEntry
    {
        private EngineContext _engine = null!;

        /// <summary>
        /// Starts as failure, so a run that is closed before the images are written also reports 1.
        /// </summary>
        public int ExitCode { get; private set; } = 1;

        public void OnStart(EngineContext engine) => _engine = engine;

        public void OnUpdate()
        {
            // Keeps an update that comes after the quit request from rendering everything a second
            // time.
            if (_engine.Application.QuitRequested)
            {
                return;
            }

            try
            {
                var config = new ConfigAssetLoader(new ContentFolder(_engine.Content)).Load<ScriptablePieceConfig>("PieceConfig", PieceConfigRules.Check)
                    ?? throw new InvalidOperationException($"Config not found: PieceConfig (in {content})");
                using var renderer = new PieceRenderer(_engine, config);
                var atlas = renderer.RenderAtlas();
                Save(atlas, AtlasFile);
                // Counts the atlas just saved; the loop adds the rest.
                var written = 1;
                foreach (var (name, image) in renderer.Sprites(atlas).Concat(renderer.KingFallFrames()))
                {
                    Save(image, $"{PieceArt.SpriteFolder}/{name}.png");
                    written++;
                }

                Console.WriteLine($"Wrote {written} images into {content}");
                // Reached only after the last save, so an exception on the way leaves the code at
                // 1.
                ExitCode = 0;
            }
            catch (Exception exception) when (exception is IOException or InvalidOperationException or ConfigFileException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"ostrivel: render pieces: {exception.Message}");
            }

            // Runs after success and after a caught failure alike; without it the window would
            // stay open.
            _engine.Application.Quit();
        }

        public void OnPause(bool paused)
        {
        }

        public void OnQuit()
        {
        }

        private void Save(Engine.World.Bitmap image, string name)
        {
            var path = Path.Combine(content, name);
            // Names carry a subfolder, as in "PieceVisuals/PieceAtlas.png", so the parent of the
            // full path is created, not just the content folder.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            image.SavePng(path);
        }
    }
}
