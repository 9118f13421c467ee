/*
 * Turns multi-touch off once at initialisation, through the platform, before play reads the
 * pointer.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Input;

/// <summary>Play follows one finger only.</summary>
public sealed class DisableMultiTouchSystem(IShellPlatform platform) : IInitializeSystem
{
    public void Initialize() => platform.SetMultiTouchEnabled(false);
}
