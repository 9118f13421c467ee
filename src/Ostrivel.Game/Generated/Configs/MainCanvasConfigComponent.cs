using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.MainCanvas;

/// <summary>Holds the MainCanvasConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class MainCanvasConfigComponent : IComponent
{
    public IMainCanvasConfig Value = null!;
}
