namespace Ostrivel.Game.Framework.Timer;

/// <summary>
/// An entity whose timers the timer feature runs, whichever context it lives in (Game or App).
/// Implementers are framework entities, so the feature reaches the entity's own operations through
/// <see cref="Ostrivel.Ecs.Entity"/>.
/// </summary>
public interface ITimeableEntity : ICooldownEntity, ITimerEntity, IEndlessEntity, ILoopCountEntity;
