using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Framework.CameraFitting;

/// <summary>The view on the scene's main camera; it publishes the camera as the Game unique <c>MainCamera</c>.</summary>
public sealed class MainCameraView : SelfInitView
{
    public Engine.World.Camera Cam => Node.GetComponent<Engine.World.Camera>()
        ?? throw new InvalidOperationException($"The main camera view sits on {Node}, which has no camera");

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        contexts.game.SetMainCamera(Cam);
    }
}
