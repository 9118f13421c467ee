using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.App;

/// <summary>Runs the application tree for the rest of the run and passes the pause state to it.</summary>
public sealed class AppController(Contexts contexts, GameServices services) : IContextController
{
    private AppSystems? _appSystems;

    public void Initialize()
    {
        _appSystems = new AppSystems(contexts, services);
        contexts.app.SetAppSystems(_appSystems);
        _appSystems.Initialize();
    }

    public void OnUpdate()
    {
        if (_appSystems is null)
        {
            return;
        }

        _appSystems.Execute();
        _appSystems?.Cleanup();
    }

    public void OnPause(bool pauseStatus) => contexts.app.isAppPaused = pauseStatus;

    public void OnTeardown()
    {
        var tree = _appSystems;
        _appSystems = null;
        tree?.TearDown();
    }
}
