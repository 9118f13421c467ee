using BenchmarkDotNet.Attributes;

namespace Ostrivel.Benchmarks.Ecs;

/// <summary>
/// Steady-state cost of delivering a self event to a listener on each of 10,000 Game entities:
/// the flag is set, the event feature runs, the flag is cleared. Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EventDelivery_Benchmark
{
    private const int EntityCount = 10_000;

    private GameEntity[] _entities = null!;
    private GameEventSystems _events = null!;
    private CountingListener _listener = null!;

    [GlobalSetup]
    public void Setup()
    {
        var contexts = new Contexts();
        _events = new GameEventSystems(contexts);
        _listener = new CountingListener();
        _entities = new GameEntity[EntityCount];
        for (var i = 0; i < EntityCount; i++)
        {
            _entities[i] = contexts.game.CreateEntity();
            _entities[i].AddGameDestroyedListener(_listener);
        }

        SetRunClear();
    }

    [Benchmark(OperationsPerInvoke = EntityCount)]
    public int SetRunClear()
    {
        foreach (var entity in _entities)
        {
            entity.isDestroyed = true;
        }

        _events.Execute();
        foreach (var entity in _entities)
        {
            entity.isDestroyed = false;
        }

        return _listener.Calls;
    }

    private sealed class CountingListener : IGameDestroyedListener
    {
        public int Calls { get; private set; }

        public void OnDestroyed(GameEntity entity) => Calls++;
    }
}
