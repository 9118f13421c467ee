using Ostrivel.Game.Services;

namespace Ostrivel.Game.GameCamera;

/// <summary>Turns each new board into the box and tilt the camera fitting frames.</summary>
public sealed class GameCameraFeature : Feature
{
    public GameCameraFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Add(new SetCameraBoundsSystem(contexts));
    }
}
