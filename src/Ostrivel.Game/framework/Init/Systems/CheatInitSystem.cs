using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Init;

/// <summary>Sets up the debug options, in debug builds only.</summary>
public sealed class CheatInitSystem(IShellPlatform platform, Action? initializeDebugOptions) : IInitializeSystem
{
    public void Initialize()
    {
        if (platform.IsDebugBuild)
        {
            initializeDebugOptions?.Invoke();
        }
    }
}
