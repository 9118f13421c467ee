using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.DailyReward;

/// <summary>Holds the DailyRewardConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class DailyRewardConfigComponent : IComponent
{
    public IDailyRewardConfig Value = null!;
}
