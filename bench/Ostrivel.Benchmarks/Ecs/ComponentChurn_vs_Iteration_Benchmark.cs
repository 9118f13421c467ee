/*
 * Gives 10,000 game entities a timer once, then times whole passes over them, which
 * OperationsPerInvoke turns into a cost per entity. Setup also builds the timer group and a
 * reactive system that sums delivered timers. The benchmarks share these entities, so each pass
 * leaves every entity with a timer and with the endless flag off, ready for whichever benchmark
 * runs next.
 */
using BenchmarkDotNet.Attributes;
using Ostrivel.Ecs;

namespace Ostrivel.Benchmarks.Ecs;

/// <summary>
/// Steady-state cost of the framework on 10,000 Game entities: component add, replace and remove
/// through the pools, group iteration and collector delivery to a reactive system. Each
/// operation should report zero allocated bytes once the pools are warm.
/// </summary>
[MemoryDiagnoser]
public class ComponentChurn_vs_Iteration_Benchmark
{
    private const int EntityCount = 10_000;

    private Contexts _contexts = null!;
    private GameEntity[] _entities = null!;
    private Group<GameEntity> _timers = null!;
    private TimerSumSystem _system = null!;

    [GlobalSetup]
    public void Setup()
    {
        _contexts = new Contexts();
        _contexts.ResetEntityIds();
        _contexts.AddEntityIdEventHandlers();
        _entities = new GameEntity[EntityCount];
        for (var i = 0; i < EntityCount; i++)
        {
            _entities[i] = _contexts.game.CreateEntity();
            _entities[i].AddTimer(i);
        }

        _timers = _contexts.game.GetGroup(GameMatcher.Timer);
        _system = new TimerSumSystem(_contexts.game);

        // Warm the pools and the collector's set so the measured runs only reuse.
        ReplaceAll();
        RemoveAndAddAll();
        ToggleFlagAll();
        ReplaceAndDeliver();
    }

    [Benchmark(OperationsPerInvoke = EntityCount)]
    public void ReplaceAll()
    {
        foreach (var entity in _entities)
        {
            entity.ReplaceTimer(1.5);
        }
    }

    [Benchmark(OperationsPerInvoke = EntityCount)]
    public void RemoveAndAddAll()
    {
        foreach (var entity in _entities)
        {
            // Removing first and adding straight after keeps the timer present at the end of the
            // pass, which IterateGroup and the timer reads rely on.
            entity.RemoveTimer();
            entity.AddTimer(2.5);
        }
    }

    [Benchmark(OperationsPerInvoke = EntityCount)]
    public void ToggleFlagAll()
    {
        foreach (var entity in _entities)
        {
            entity.isEndless = true;
            entity.isEndless = false;
        }
    }

    [Benchmark(OperationsPerInvoke = EntityCount)]
    public double IterateGroup()
    {
        var sum = 0.0;
        foreach (var entity in _timers)
        {
            sum += entity.timer.Value;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = EntityCount)]
    public double ReplaceAndDeliver()
    {
        ReplaceAll();
        // Execute hands over the entities collected since its last run, here the ones ReplaceAll
        // has just touched.
        _system.Execute();
        return _system.Sum;
    }

    private sealed class TimerSumSystem(GameContext context) : ReactiveSystem<GameEntity>(context)
    {
        /// <summary>
        /// Never reset, so it grows from call to call: 10,000 entities delivered once each at 1.5
        /// add 15,000.
        /// </summary>
        public double Sum { get; private set; }

        protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Timer);

        /// <summary>
        /// An entity can lose its timer between being collected and being delivered, and Execute
        /// reads the timer without checking.
        /// </summary>
        protected override bool Filter(GameEntity entity) => entity.hasTimer;

        protected override void Execute(List<GameEntity> entities)
        {
            foreach (var entity in entities)
            {
                Sum += entity.timer.Value;
            }
        }
    }
}
