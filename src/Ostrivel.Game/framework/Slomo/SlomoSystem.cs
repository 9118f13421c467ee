using Ostrivel.Ecs;
using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Slomo;

/// <summary>
/// Slow motion for looking at animations: left shift holds the time scale at 0.1, right shift at 4,
/// otherwise it is 1. Left shift wins when both are held.
/// </summary>
public sealed class SlomoSystem(EngineContext engine) : IExecuteSystem
{
    public const float Slow = 0.1f;
    public const float Fast = 4f;

    public void Execute()
    {
        engine.Time.TimeScale = engine.Input.IsKeyDown(Key.LeftShift) ? Slow
            : engine.Input.IsKeyDown(Key.RightShift) ? Fast
            : 1f;
    }
}
