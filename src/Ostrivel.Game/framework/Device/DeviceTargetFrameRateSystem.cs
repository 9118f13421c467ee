/*
 * Hands the platform its frame-rate target in the initialize step only; nothing here reapplies it
 * on later frames.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Device;

/// <summary>Aims for 60 frames per second.</summary>
public sealed class DeviceTargetFrameRateSystem(IShellPlatform platform) : IInitializeSystem
{
    public const int TargetFrameRate = 60;

    public void Initialize() => platform.SetTargetFrameRate(TargetFrameRate);
}
