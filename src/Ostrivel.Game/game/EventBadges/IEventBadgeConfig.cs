using Ostrivel.Ecs.Attributes;
using Ostrivel.Engine;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventBadges;

/// <summary>Tunable icons, names, tiers and colours of the weekly event badges.</summary>
[Config(typeof(ScriptableEventBadgeConfig), Checks = typeof(EventBadgeConfigRules), Order = 3)]
public interface IEventBadgeConfig
{
    /// <summary>One icon per badge slot; an event takes the icon at its id modulo the count.</summary>
    public List<SpriteRef> EventIcons { get; }

    /// <summary>One name per badge slot.</summary>
    public List<string> EventNames { get; }

    public SpriteRef UpcomingEventSprite { get; }

    /// <summary>Ascending thresholds on the highest completed event level, one per tier.</summary>
    public int[] BadgeTiers { get; }

    public SpriteRef[] BadgeTierIcons { get; }

    public Color[] BadgeTierColors { get; }

    public Color[] BadgeTierTextColors { get; }
}
