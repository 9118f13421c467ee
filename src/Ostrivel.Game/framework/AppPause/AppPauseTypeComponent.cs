using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.AppPause;

/// <summary>Why the application was last paused.</summary>
[App]
[Unique]
public sealed class AppPauseTypeComponent : IComponent
{
    public AppPauseType Value;
}
