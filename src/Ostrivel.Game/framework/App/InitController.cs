using Ostrivel.Game.Framework.Init;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.App;

/// <summary>Runs the start-up tree until consent is settled.</summary>
public sealed class InitController(Contexts contexts, GameServices services) : IContextController
{
    private InitSystems? _initSystems;

    public void Initialize()
    {
        _initSystems = new InitSystems(contexts, services);
        _initSystems.Initialize();
    }

    public void OnUpdate()
    {
        if (_initSystems is null)
        {
            return;
        }

        _initSystems.Execute();

        // Start-up completion tears this controller down inside the execute pass; that frame has no cleanup pass.
        _initSystems?.Cleanup();
    }

    public void OnPause(bool pauseStatus)
    {
    }

    public void OnTeardown()
    {
        _initSystems = null;
        foreach (var entity in contexts.init.GetEntities())
        {
            if (entity.IsEnabled)
            {
                entity.Destroy();
            }
        }
    }
}
