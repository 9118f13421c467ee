using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.EventPack;

/// <summary>Tunable values of the weekly event.</summary>
[Config(typeof(ScriptableEventConfig), Checks = typeof(EventConfigRules), Order = 8)]
public interface IEventConfig
{
    /// <summary>The event unlocks once the highest completed puzzle level's index plus one reaches this.</summary>
    int UnlockLevel { get; }

    /// <summary>Coins paid when the event's reward is collected.</summary>
    int RewardedCoins { get; }

    string PushNoteTitle { get; }

    string PushNoteText { get; }

    /// <summary>Template of the event background gradient, copied and recoloured per event.</summary>
    MaterialRef EventGradientMaterial { get; }
}
