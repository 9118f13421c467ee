namespace Ostrivel.Game.Framework.CameraFitting;

/// <summary>Camera fitting, in the game tree.</summary>
public sealed class CameraFeature : Feature
{
    public CameraFeature(Contexts contexts) => Add(new CameraBoundsSystem(contexts));
}
