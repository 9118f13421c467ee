using Ostrivel.Engine;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Desktop.Demos.ViewsDemo;

/// <summary>
/// Runs the game's own entry and trees, and once the application tree has set the main canvas up it opens
/// the demo's panel on it. It asks for no consent and shows no loading screen: it is about the views.
/// </summary>
internal sealed class ViewsDemoEntry : IGameEntry
{
    private readonly GameEntry _game = new(new GameEntryOptions { Consent = _ => new SilentConsent() });
    private bool _opened;

    public void OnStart(EngineContext engine)
    {
        engine.Templates.Register(DemoPanelView.TemplateName, DemoPanelView.Build);
        engine.Templates.Register(DemoCardView.TemplateName, DemoCardView.Build);
        _game.OnStart(engine);
        _game.LoadingScreen?.Node.SetActive(false);
        foreach (var root in engine.Scene.Roots)
        {
            if (root.GetComponent<Camera>() is { } camera)
            {
                camera.BackgroundColor = DemoLook.Background;
            }
        }
    }

    public void OnUpdate()
    {
        _game.OnUpdate();
        var contexts = _game.Root?.Contexts;
        if (!_opened && _game.Root?.State == ShellState.Running && contexts?.game.safeAreaParentEntity is not null)
        {
            _opened = true;
            contexts.game.CreateMainCanvasView(DemoPanelView.TemplateName);
        }
    }

    public void OnPause(bool paused) => _game.OnPause(paused);

    public void OnQuit() => _game.OnQuit();
}
