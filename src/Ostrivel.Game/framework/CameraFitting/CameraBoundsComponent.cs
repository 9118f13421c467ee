using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.CameraFitting;

/// <summary>The box the main camera must show.</summary>
[Game]
[Unique]
public sealed class CameraBoundsComponent : IComponent
{
    public Box Value;
}
