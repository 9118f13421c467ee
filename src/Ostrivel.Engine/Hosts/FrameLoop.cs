using Ostrivel.Engine.Ui;

namespace Ostrivel.Engine;

/// <summary>
/// One frame, the same on every host: advance the clock, lay out canvases for the screen, deliver input, run the
/// game's update, step tweens, run behaviours, draw.
/// </summary>
internal sealed class FrameLoop
{
    private readonly EngineContext _engine;
    private readonly IGameEntry _entry;
    private bool _started;
    private bool _quit;

    public FrameLoop(EngineContext engine, IGameEntry entry)
    {
        _engine = engine;
        _entry = entry;
    }

    public bool IsPaused { get; private set; }

    public void Start()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        Guard(() => _entry.OnStart(_engine));
    }

    public void RunFrame(double realSeconds, bool draw)
    {
        _engine.Time.Advance(realSeconds);
        LayoutCanvases();
        _engine.Input.BeginFrame();
        try { _engine.Memory.DeliverPending(); }
        catch (Exception exception) { _engine.ReportException(exception); }
        // No delegate here: the frame allocates nothing in steady state.
        try { _entry.OnUpdate(); }
        catch (Exception exception) { _engine.ReportException(exception); }
        _engine.Tweens.Update();
        _engine.Scene.Update();
        if (draw)
        {
            Draw();
        }
    }

    /// <summary>Draws the scene as it stands, without running anything (a paused window still repaints).</summary>
    public void Draw()
    {
        LayoutCanvases();
        _engine.Renderer.Draw(_engine.Scene, _engine.GraphicsBackend);
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        if (paused)
        {
            _engine.Input.ReleaseAll();
        }

        Guard(() => _entry.OnPause(paused));
    }

    public void Quit()
    {
        if (_quit)
        {
            return;
        }

        _quit = true;
        Guard(_entry.OnQuit);
    }

    private void LayoutCanvases()
    {
        var screen = _engine.Screen;
        var roots = _engine.Scene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] is Canvas canvas)
            {
                canvas.ApplyScreen(screen.Width, screen.Height);
            }
        }
    }

    private void Guard(Action action)
    {
        try { action(); }
        catch (Exception exception) { _engine.ReportException(exception); }
    }
}
