using System.Numerics;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Engine;

/// <summary>Settings of a <see cref="HeadlessHost"/>.</summary>
public sealed record HeadlessOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Seconds each <see cref="HeadlessHost.RunFrame"/> advances the clock.</summary>
    public double FrameSeconds { get; init; } = 1d / 60d;

    /// <summary>The content folder; by default the one next to the program.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>The data folder; by default a new temporary folder, removed on dispose.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Throw exceptions raised during a frame instead of only logging them.</summary>
    public bool RethrowExceptions { get; init; } = true;

    /// <summary>Write log messages to standard error.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>The data folder cannot be written (the host found it so when it took the folder's lock).</summary>
    public bool DataFolderReadOnly { get; init; }
}

/// <summary>
/// Runs the game without a window and without any device call: a manual clock, scripted pointer and key input,
/// and a graphics device that draws nothing. Tests and benchmarks step it frame by frame.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly FrameLoop _loop;
    private readonly string? _ownedDataFolder;
    private readonly NullGraphics _graphics = new();

    public HeadlessHost(IGameEntry? entry = null, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        FrameSeconds = options.FrameSeconds;
        var dataFolder = options.DataDirectory;
        if (dataFolder is null)
        {
            dataFolder = Directory.CreateTempSubdirectory("ostrivel-headless-").FullName;
            _ownedDataFolder = dataFolder;
        }
        var content = options.ContentDirectory is null ? ContentRoot.BesideProgram() : new ContentRoot(options.ContentDirectory);
        Engine = new EngineContext(_graphics, Audio, Urls, content, dataFolder, new EngineLog { WriteToConsole = options.LogToConsole })
        {
            RethrowExceptions = options.RethrowExceptions,
            DataFolderReadOnly = options.DataFolderReadOnly,
        };
        Engine.Screen.Width = options.Width;
        Engine.Screen.Height = options.Height;
        _loop = new FrameLoop(Engine, entry ?? new EmptyGameEntry());
        _loop.Start();
    }

    public EngineContext Engine { get; }
    public RecordingAudio Audio { get; } = new();
    public RecordingUrlLauncher Urls { get; } = new();

    public double FrameSeconds { get; set; }

    public bool IsPaused => _loop.IsPaused;

    /// <summary>Draw calls made so far (meshes, quads, glyphs), to check what a frame would draw.</summary>
    public (int Meshes, int Quads, int Glyphs) DrawCounts => (_graphics.MeshDraws, _graphics.QuadDraws, _graphics.GlyphDraws);

    /// <summary>Runs one frame of <see cref="FrameSeconds"/>; a paused host only draws.</summary>
    public void RunFrame()
    {
        if (_loop.IsPaused)
        {
            _loop.Draw();
        }
        else
        {
            _loop.RunFrame(FrameSeconds, draw: true);
        }
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until at least this many seconds of frame time have passed.</summary>
    public void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-9);
        RunFrames(Math.Max(frames, 0));
    }

    public void PointerDown(Vector2 position, PointerButton button = PointerButton.Left)
    {
        _pointer = position;
        _pressedButton = button;
        Engine.Input.Enqueue(new RawInput(RawInputKind.PointerDown, position, button, Key.None));
    }

    public void PointerMove(Vector2 position)
    {
        _pointer = position;
        Engine.Input.Enqueue(new RawInput(RawInputKind.PointerMove, position, PointerButton.Left, Key.None));
    }

    public void PointerUp(Vector2 position, PointerButton button = PointerButton.Left)
    {
        _pointer = position;
        Engine.Input.Enqueue(new RawInput(RawInputKind.PointerUp, position, button, Key.None));
    }

    /// <summary>Queues a press and a release at one point; both arrive before the next frame's update.</summary>
    public void Click(Vector2 position, PointerButton button = PointerButton.Left)
    {
        PointerDown(position, button);
        PointerUp(position, button);
    }

    public void KeyDown(Key key) => Engine.Input.Enqueue(new RawInput(RawInputKind.KeyDown, default, default, key));
    public void KeyUp(Key key) => Engine.Input.Enqueue(new RawInput(RawInputKind.KeyUp, default, default, key));

    public void Pause() => _loop.SetPaused(true);
    public void Resume() => _loop.SetPaused(false);

    /// <summary>Changes the screen size, as resizing the window does.</summary>
    public void Resize(int width, int height)
    {
        Engine.Screen.Width = width;
        Engine.Screen.Height = height;
    }

    /// <summary>Ends the run: the entry's quit step.</summary>
    public void Quit() => _loop.Quit();

    public void Dispose()
    {
        _loop.Quit();
        if (_ownedDataFolder is not null)
        {
            try { Directory.Delete(_ownedDataFolder, recursive: true); }
            catch (IOException) { }
        }
    }
}
