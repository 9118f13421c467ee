using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrivel.Engine.Raylib;

/// <summary>Settings of a <see cref="WindowHost"/>.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Ostrivel";

    /// <summary>The window's starting size; the portrait screen is letterboxed inside it.</summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Width to height of the portrait screen.</summary>
    public float Aspect { get; init; } = 9f / 16f;

    public HostArguments Arguments { get; init; } = new();

    /// <summary>A PNG of the content (name without extension) shown as the window's icon; none keeps the window library's own.</summary>
    public string? IconName { get; init; }

    public string? ContentDirectory { get; init; }
}

/// <summary>
/// Runs the game in a resizable desktop window: the portrait screen is drawn into its own target and shown
/// letterboxed, the mouse is mapped into it, focus loss and minimising pause the game, closing quits it.
/// With a screenshot path it runs the given number of frames, saves the screen as a PNG and exits.
/// </summary>
public sealed class WindowHost
{
    private static readonly Raylib_cs.Color Letterbox = new(10, 11, 14, 255);
    private readonly IGameEntry _entry;
    private readonly WindowOptions _options;

    public WindowHost(IGameEntry entry, WindowOptions? options = null)
    {
        _entry = entry;
        _options = options ?? new WindowOptions();
    }

    /// <summary>Opens the window and runs until it closes or the game quits; returns the process exit code.</summary>
    public int Run()
    {
        var arguments = _options.Arguments;
        // Before any window: one line a player can act on, not a stack trace.
        var folderLock = DataFolderLock.OpenForRun(arguments.DataDirectory, out var dataFolder);
        if (folderLock is null)
        {
            return 2;
        }

        using var heldLock = folderLock;
        var displayHold = DisplayCheck.Open(out var why);
        if (displayHold is null)
        {
            Console.Error.WriteLine(DisplayCheck.Line(why!));
            return 2;
        }

        using var signals = new QuitSignals();
        var log = new EngineLog();
        var content = _options.ContentDirectory is null ? ContentRoot.BesideProgram() : new ContentRoot(_options.ContentDirectory);

        RaylibTraceLog.Attach(log);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        using (displayHold)
        {
            RL.InitWindow(_options.Width, _options.Height, _options.Title);
        }

        if (!RL.IsWindowReady())
        {
            // The display answered the check but the window library still failed (no OpenGL, say);
            // going on would crash in the first drawing call.
            Console.Error.WriteLine(DisplayCheck.Line("the window library could not open a window"));
            return 2;
        }

        RL.SetWindowMinSize(180, 320);
        SetIcon(content, _options.IconName, log);
        RL.SetExitKey(KeyboardKey.Null);

        var graphics = new RaylibGraphics(log);
        var audio = new RaylibAudio(log);
        var engine = new EngineContext(graphics, audio, new XdgUrlLauncher(log), content, dataFolder, log) { DataFolderReadOnly = heldLock.IsReadOnly };
        engine.Application.TargetFrameRateChanged += RL.SetTargetFPS;
        RL.SetTargetFPS(engine.Application.TargetFrameRate);
        var loop = new FrameLoop(engine, _entry);
        var input = new RaylibInput();
        var exitCode = 0;
        try
        {
            var screen = Fit(engine.Screen, graphics);
            loop.Start();
            engine.Memory.StartPolling();
            var frames = 0;
            var hadFocus = false;
            while (!RL.WindowShouldClose() && !engine.Application.QuitRequested && !signals.Requested)
            {
                screen = Fit(engine.Screen, graphics);
                var focused = RL.IsWindowFocused();
                hadFocus |= focused;
                // Without a window manager (a bare X server) focus may never arrive; only losing it pauses.
                var paused = RL.IsWindowMinimized() || (hadFocus && !focused);
                if (paused != loop.IsPaused)
                {
                    loop.SetPaused(paused);
                    input.Reset();
                }

                if (loop.IsPaused)
                {
                    loop.Draw();
                }
                else
                {
                    input.Poll(engine.Input, screen.Position);
                    loop.RunFrame(RL.GetFrameTime(), draw: true);
                }

                RL.BeginDrawing();
                RL.ClearBackground(Letterbox);
                var size = new Vector2(engine.Screen.Width, engine.Screen.Height);
                // Blending stacks the alpha of everything drawn; the screen itself is opaque, so copy it as it is.
                Rlgl.DisableColorBlend();
                RL.DrawTexturePro(graphics.Screen.Texture, new Rectangle(0, 0, size.X, -size.Y), new Rectangle(screen.Position, size), Vector2.Zero, 0f, Raylib_cs.Color.White);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                RL.EndDrawing();

                if (arguments.Frames is { } limit && ++frames >= limit)
                {
                    if (arguments.ScreenshotPath is { } path)
                    {
                        graphics.ReadScreen().SavePng(path);
                        log.Info($"Saved screenshot {Path.GetFullPath(path)}");
                    }
                    break;
                }
            }
        }
        catch (Exception exception)
        {
            log.Exception(exception);
            exitCode = 1;
        }
        finally
        {
            loop.Quit();
            engine.Memory.Dispose();
            engine.Preferences.Flush();
            audio.Dispose();
            graphics.Dispose();
            RL.CloseWindow();
        }
        return exitCode;
    }

    private static void SetIcon(ContentRoot content, string? name, EngineLog log)
    {
        if (name is null)
        {
            return;
        }

        if (!content.TryResolve(name, [".png"], out var path))
        {
            log.Warning($"No window icon '{name}' in the content");
            return;
        }

        var image = RL.LoadImage(path);
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        RL.SetWindowIcon(image);
        RL.UnloadImage(image);
    }

    /// <summary>The largest portrait area of the window, centred; the screen target follows its size.</summary>
    private Rectangle Fit(Screen screen, RaylibGraphics graphics)
    {
        float windowWidth = RL.GetScreenWidth();
        float windowHeight = RL.GetScreenHeight();
        var width = windowWidth;
        var height = MathF.Round(width / _options.Aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = MathF.Round(height * _options.Aspect);
        }
        width = MathF.Max(width, 1f);
        height = MathF.Max(height, 1f);
        screen.Width = (int)width;
        screen.Height = (int)height;
        graphics.ResizeScreen((int)width, (int)height);
        return new Rectangle(MathF.Floor((windowWidth - width) / 2f), MathF.Floor((windowHeight - height) / 2f), width, height);
    }
}
