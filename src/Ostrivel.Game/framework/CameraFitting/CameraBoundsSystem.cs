/*
 * Passes the box and rotation of the CameraBounds entity to CameraFit, which moves the main
 * camera; MainCamera must be set before this runs.
 */
using System.Numerics;
using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.CameraFitting;

/// <summary>Fits the main camera to the Game unique <c>CameraBounds</c> whenever the box or its rotation is set.</summary>
public sealed class CameraBoundsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CameraBounds.Added(), GameMatcher.Rotation.Added());

    /// <summary>
    /// Rotation may be added to an entity without bounds, which must not cause a refit.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasCameraBounds;

    protected override void Execute(List<GameEntity> entities)
    {
        var boundsEntity = contexts.game.cameraBoundsEntity!;
        var camera = contexts.game.mainCamera.Value;
        // Without a Rotation component the camera looks along +z.
        var rotation = boundsEntity.hasRotation ? boundsEntity.rotation.Value : Quaternion.Identity;
        CameraFit.Apply(camera, boundsEntity.cameraBounds.Value, rotation);
    }
}
