/*
 * Holds the seconds left, lowered in place by TimerSystem, which removes the component at zero or
 * below.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Game]
[App]
public sealed class TimerComponent : IComponent
{
    public double Value;
}
