using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventPack;

/// <summary>Tunable values of the weekly event.</summary>
[Config(typeof(ScriptableEventConfig), Checks = typeof(EventConfigRules), Order = 8)]
public interface IEventConfig
{
    /// <summary>The event unlocks once the highest completed puzzle level's index plus one reaches this.</summary>
    public int UnlockLevel { get; }

    /// <summary>Coins paid when the event's reward is collected.</summary>
    public int RewardedCoins { get; }

    public string PushNoteTitle { get; }

    public string PushNoteText { get; }

    /// <summary>Template of the event background gradient, copied and recoloured per event.</summary>
    public MaterialRef EventGradientMaterial { get; }
}
