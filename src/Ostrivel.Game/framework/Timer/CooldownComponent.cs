/*
 * Holds the length in seconds from which ResetTimerSystem re-arms a repeating timer.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Game]
[App]
public sealed class CooldownComponent : IComponent
{
    public double Value;
}
