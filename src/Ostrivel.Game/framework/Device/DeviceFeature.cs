/*
 * Registers three initialize systems that pass fixed settings to one shared platform service; the
 * contexts are discarded because none of these systems takes them.
 */
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Device;

/// <summary>The device settings made once at start.</summary>
public sealed class DeviceFeature : Feature
{
    public DeviceFeature(Contexts contexts, GameServices services)
    {
        _ = contexts;
        var platform = services.Platform;
        Add(new DeviceRunInBackgroundSystem(platform));
        Add(new DeviceTargetFrameRateSystem(platform));
        Add(new DeviceMultitouchSystem(platform));
    }
}
