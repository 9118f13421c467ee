using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;

/// <summary>Marks the entity of the daily reward screen.</summary>
[Game]
[Unique]
public sealed class DailyRewardViewComponent : IComponent;
