/*
 * Follows badge tiers from the threshold lookup to the savegame, the pop-up and the overview
 * slots. The bed tests start on a Friday inside event 366, win levels and read the result from the
 * running event, its saved record and the open screens, while the lookup and the slot plan are
 * tested on plain values. Levels count from 0; tier -1 means no badge, and 0, 1 and 2 are bronze,
 * silver and gold.
 */
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.Tests.Events.Support;

namespace Ostrivel.Game.Tests.Events;

[Collection(ProcessStateCollection.Name)]
public sealed class EventBadgeTests
{
    private static readonly DateTimeOffset Friday = new(2027, 1, 8, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(3, -1)]
    [InlineData(4, 0)]
    [InlineData(13, 1)]
    [InlineData(14, 2)]
    public void Tier_thresholds(int highest, int tier)
    {
        // The tier is the index of the last threshold reached: 13 passes 4 and 9 but not 14, which
        // gives 1, and 3 passes none, which gives -1.
        Assert.Equal(tier, EventBadgeExtensions.TierFor([4, 9, 14], highest));
    }

    [Theory]
    [InlineData(3, -1, null)]
    [InlineData(4, 0, "Bronze")]
    [InlineData(9, 1, "Silver")]
    [InlineData(14, 2, null)]
    public void Winning_into_bronze_or_silver_opens_the_pop_up_and_gold_does_not(int level, int tier, string? badge)
    {
        using var bed = new EventBed(Friday);
        // Progress is put one level below the win and settled by a frame, so the win alone crosses
        // the threshold, for example from 8 to 9 for silver.
        bed.Running!.ReplaceHighestCompletedEventLevel(level - 1);
        bed.Frame();

        bed.Win(level);

        // Falls back to the saved record when no event is running, so the check holds whether or
        // not the win ended the event.
        Assert.Equal(tier, bed.Running?.eventTier.Value ?? bed.Savegame.EventCompletionSavegame.EventCompletion[0].BadgeTier);
        Assert.Equal(badge is not null, bed.OpenScreens.Contains(EventBadgeRewardSystem.RewardView));
        if (badge is not null)
        {
            Assert.Equal($"You\u2019ve earned the {badge} Badge! Keep playing to earn the other badges!", EventBadgeRewardView.TextFor(tier));
        }
    }

    [Fact]
    public void Starting_records_the_event_below_bronze_and_tiers_only_rise()
    {
        using var bed = new EventBed(Friday);
        var record = Assert.Single(bed.Savegame.EventCompletionSavegame.EventCompletion);
        Assert.Equal((366, -1), (record.EventId, record.BadgeTier));

        bed.Win(9);
        // The win on level 9 set tier 1. Forcing the live tier back to 0 must not pull the saved
        // record or the unlocked badge down with it.
        bed.Running!.ReplaceEventTier(0);
        bed.Frame();

        Assert.Equal(1, record.BadgeTier);
        var badge = Assert.Single(bed.Game.unlockedBadges.Value);
        // Event ids grow week by week past the number of icons, so the icon is the id modulo the
        // badge count.
        Assert.Equal((366 % bed.Game.GetBadgeCount(), 1), (badge.IconId, badge.BadgeTier));
    }

    [Fact]
    public void Out_of_range_numbers_wrap_or_clamp_instead_of_failing()
    {
        using var bed = new EventBed(Friday);
        var count = bed.Game.GetBadgeCount();

        Assert.Equal(bed.Game.GetEventIcon(1), bed.Game.GetEventIcon(count + 1));
        Assert.Equal(bed.Game.GetEventName(count - 1), bed.Game.GetEventName(-1));
        Assert.Equal(bed.Game.GetBadgeTierColor(2), bed.Game.GetBadgeTierColor(7));
        // Badge text neither wraps nor clamps: the tiers end at 2, so 3 throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => bed.Game.GetBadgeText(3));
    }

    [Fact]
    public void Every_event_and_badge_icon_the_configuration_names_is_drawn()
    {
        using var bed = new EventBed(Friday);
        var config = bed.Game.eventBadgeConfig.Value;
        var names = config.EventIcons.Concat(config.BadgeTierIcons).Append(config.UpcomingEventSprite).Select(s => s.Name);
        var folder = Path.Combine(System.AppContext.BaseDirectory, "content", Framework.Ui.UiIcons.Folder);

        Assert.All(names, name => Assert.True(File.Exists(Path.Combine(folder, name + ".png")), name + " has no icon file"));
    }

    /// <summary>
    /// With four icons, event 5 has icon 1, and the running value is an icon too: event 9 gives 1.
    /// Slots begin at the first recorded event's icon, so events 5 to 8 read 1 2 3 0. A badge
    /// outranks the active mark, as B0 shows there. In the last row events 4 to 9 span a full
    /// round, so the unplayed icons 2 and 3 are empty rather than hidden.
    /// </summary>
    public static TheoryData<int[], int[], int?, string> Overviews() => new()
    {
        { [], [], null, "-0 -1 -2 -3" },
        { [0], [-1], 0, "*0 -1 -2 -3" },
        { [0, 1], [0, 1], null, "B0 S1 -2 -3" },
        { [5, 6, 7, 8], [0, 1, 2, 0], 0, "B1 S2 G3 B0" },
        { [4, 9], [2, -1], 1, "G0 *1 o2 o3" },
    };

    /// <summary>Slots as "tier letter + icon": B, S, G for a badge, * empty and active, o empty, - hidden.</summary>
    [Theory]
    [MemberData(nameof(Overviews))]
    public void Badge_overview_slots(int[] recordedEvents, int[] tiers, int? running, string expected)
    {
        var badges = new List<BadgeData>();
        for (var i = 0; i < recordedEvents.Length; i++)
        {
            var icon = recordedEvents[i] % 4;
            // Keeps one badge per icon, the first recorded. Entries with tier -1 go in as well, so
            // the plan itself has to show them as empty.
            if (badges.All(b => b.IconId != icon))
            {
                badges.Add(new BadgeData(icon, tiers[i]));
            }
        }

        var slots = BadgeSlotPlan.Plan(4, recordedEvents, badges, running);

        Assert.Equal(expected, string.Join(" ", slots.Select(Describe)));
    }

    /// <summary>
    /// The icon number is appended to the result of whichever arm matched. The last arm indexes by
    /// tier, so a badge slot with a tier outside 0 to 2 throws.
    /// </summary>
    private static string Describe(BadgeSlot slot) => slot.Kind switch
    {
        BadgeSlotKind.Hidden => "-",
        BadgeSlotKind.Empty => "o",
        BadgeSlotKind.EmptyActive => "*",
        _ => "BSG"[slot.Tier].ToString(),
    } + slot.IconId;
}
