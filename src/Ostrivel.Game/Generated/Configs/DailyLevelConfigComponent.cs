using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.DailyLevels;

/// <summary>Holds the DailyLevelConfig asset, set once at start-up by <see cref="ConfigInitializeSystem"/>.</summary>
[Game]
[Unique]
public sealed class DailyLevelConfigComponent : IComponent
{
    public IDailyLevelConfig Value = null!;
}
