using Ostrivel.Ecs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventPack;

/// <summary>Puts the event button and its countdown on the play screen.</summary>
public sealed class EventHudSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.game.CreateMainCanvasView(EventTemplates.HudView);
}
