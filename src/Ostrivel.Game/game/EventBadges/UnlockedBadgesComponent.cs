/*
 * Holds the single badge list that the unlock system edits and the overview reads.
 */
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.EventBadges;

/// <summary>Badges won in weekly events.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class UnlockedBadgesComponent : IComponent
{
    public List<BadgeData> Value = null!;
}
