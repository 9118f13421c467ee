namespace Ostrivel.Game.EventBadges;

/// <summary>What one slot of the badge overview shows.</summary>
public enum BadgeSlotKind
{
    Hidden,
    Empty,
    EmptyActive,
    Badge,
}

/// <summary>One slot of the overview: the icon it stands for, what it shows and, for a badge, the tier.</summary>
public readonly record struct BadgeSlot(int IconId, BadgeSlotKind Kind, int Tier = -1);

/// <summary>
/// The badge overview's slots, worked out from the saved completions and the unlocked badges: earned
/// badges show their tier, slots outside the recorded range hide while the record spans no more than a
/// round of icons, and the slots are rotated so the oldest recorded event's icon comes first.
/// </summary>
public static class BadgeSlotPlan
{
    /// <param name="runningIconSlot">The running event's slot (its id modulo the slot count), or null when none runs.</param>
    public static IReadOnlyList<BadgeSlot> Plan(int slotCount, IReadOnlyList<int> recordedEventIds, IReadOnlyList<BadgeData> unlocked, int? runningIconSlot)
    {
        var oldest = recordedEventIds.Count == 0 ? -1 : recordedEventIds.Min();
        var newest = recordedEventIds.Count == 0 ? -1 : recordedEventIds.Max();
        var lowIcon = unlocked.Count == 0 ? -1 : unlocked.Min(b => b.IconId);
        var highIcon = unlocked.Count == 0 ? -1 : unlocked.Max(b => b.IconId);
        var slots = new BadgeSlot[slotCount];
        for (var i = 0; i < slotCount; i++)
        {
            var badge = unlocked.FirstOrDefault(b => b.IconId == i);
            if (badge is { BadgeTier: >= 0 })
            {
                slots[i] = new BadgeSlot(i, BadgeSlotKind.Badge, badge.BadgeTier);
            }
            else if (newest - oldest <= slotCount && (i < lowIcon || i > highIcon))
            {
                slots[i] = new BadgeSlot(i, BadgeSlotKind.Hidden);
            }
            else
            {
                slots[i] = new BadgeSlot(i, runningIconSlot == i ? BadgeSlotKind.EmptyActive : BadgeSlotKind.Empty);
            }
        }

        if (oldest <= 0 || slotCount == 0)
        {
            return slots;
        }

        // The oldest recorded event's slot and those after it move to the front.
        var first = oldest % slotCount;
        return slots[first..].Concat(slots[..first]).ToArray();
    }
}
