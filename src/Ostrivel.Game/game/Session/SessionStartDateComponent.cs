/*
 * Holds the UTC start time that SessionBeginSystem writes and FirstSessionSystem reads.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

[App]
[Unique]
public sealed class SessionStartDateComponent : IComponent
{
    public DateTime Value;
}
