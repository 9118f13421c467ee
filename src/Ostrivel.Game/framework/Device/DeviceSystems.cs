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

/// <summary>Aims for 60 frames per second.</summary>
public sealed class DeviceTargetFrameRateSystem(IShellPlatform platform) : IInitializeSystem
{
    public const int TargetFrameRate = 60;

    public void Initialize() => platform.SetTargetFrameRate(TargetFrameRate);
}

/// <summary>Only one touch is reported: the board follows one finger.</summary>
public sealed class DeviceMultitouchSystem(IShellPlatform platform) : IInitializeSystem
{
    public void Initialize() => platform.SetMultiTouchEnabled(false);
}
