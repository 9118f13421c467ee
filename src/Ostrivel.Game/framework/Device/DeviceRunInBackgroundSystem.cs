using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Device;

/// <summary>The screen never sleeps; the game stops while in the background.</summary>
public sealed class DeviceRunInBackgroundSystem(IShellPlatform platform) : IInitializeSystem
{
    public void Initialize()
    {
        platform.SetScreenNeverSleeps(true);
        platform.SetRunInBackground(false);
    }
}
