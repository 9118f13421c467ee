namespace Ostrivel.Game.Framework.Timer;

/// <summary>An entity whose timer the timer feature counts down and re-arms, in the App and Game contexts alike.</summary>
public interface ITimeableEntity : ITimerEntity, ICooldownEntity, IEndlessEntity, ILoopCountEntity
{
}
