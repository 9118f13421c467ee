/*
 * Carries the camera that MainCameraView.Link publishes and CameraBoundsSystem moves.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Engine.World;

/// <summary>The scene's main camera.</summary>
[Game]
[Unique]
public sealed class MainCameraComponent : IComponent
{
    public Camera Value = null!;
}
