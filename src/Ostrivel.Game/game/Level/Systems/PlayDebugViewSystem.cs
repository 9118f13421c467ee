using Ostrivel.Ecs;
using Ostrivel.Engine;

namespace Ostrivel.Game.Level;

/// <summary>Shows the plain level drawing while no tile view template is registered, that is until the board views land.</summary>
public sealed class PlayDebugViewSystem(Contexts contexts, EngineContext? engine) : IInitializeSystem
{
    public void Initialize()
    {
        if (engine is not null && !engine.Templates.Contains(StartLevelSystem.TileView))
        {
            PlayDebugView.Attach(engine, contexts);
        }
    }
}
