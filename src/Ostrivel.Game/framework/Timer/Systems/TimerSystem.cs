using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Timer;

/// <summary>
/// Counts every Game and App timer down by the frame's scaled time and removes those that run out.
/// Key A writes the weekday arithmetic of now to the log, in every build, for checking the event calendar.
/// </summary>
public sealed class TimerSystem : IExecuteSystem, ITearDownSystem
{
    private readonly IShellPlatform _platform;
    private readonly TimeProvider _time;
    private readonly Group<GameEntity> _gameGroup;
    private readonly Group<AppEntity> _appGroup;
    private readonly List<GameEntity> _bufferGame = [];
    private readonly List<AppEntity> _bufferApp = [];

    public TimerSystem(Contexts contexts, IShellPlatform platform, TimeProvider time)
    {
        _platform = platform;
        _time = time;
        _gameGroup = contexts.game.GetGroup(GameMatcher.Timer);
        _appGroup = contexts.app.GetGroup(AppMatcher.Timer);
    }

    public void Execute()
    {
        var deltaTime = _platform.DeltaTime;
        foreach (var entity in _gameGroup.GetEntities(_bufferGame))
        {
            if (!TimerRules.CountDown(entity.timer, deltaTime))
            {
                entity.RemoveTimer();
            }
        }

        foreach (var entity in _appGroup.GetEntities(_bufferApp))
        {
            if (!TimerRules.CountDown(entity.timer, deltaTime))
            {
                entity.RemoveTimer();
            }
        }

        if (_platform.WasKeyPressed(Key.A))
        {
            TimeExtensions.LogDays(_time.GetUtcNow().UtcDateTime);
        }
    }

    public void TearDown()
    {
        _bufferGame.Clear();
        _bufferApp.Clear();
    }
}
