using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Device;

/// <summary>Only one touch is reported: the board follows one finger.</summary>
public sealed class DeviceMultitouchSystem(IShellPlatform platform) : IInitializeSystem
{
    public void Initialize() => platform.SetMultiTouchEnabled(false);
}
