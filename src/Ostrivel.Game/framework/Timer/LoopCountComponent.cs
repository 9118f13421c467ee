/*
 * Makes a timer repeat by its presence; at 2 or less, ResetTimerSystem re-arms once more and
 * removes it.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[Game]
[App]
public sealed class LoopCountComponent : IComponent
{
    public int Value;
}
