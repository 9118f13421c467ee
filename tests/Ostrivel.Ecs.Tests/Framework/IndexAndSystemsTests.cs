/*
 * Checks the entity indices built on a group and the systems that run in passes. An index follows
 * its group: it reads the key from the Position component and moves an entity whenever that
 * component changes, so the tests only change entities and then query the index. The system tests
 * use small helper systems that write to a shared log or list, which makes the order of calls
 * visible.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Ecs.Tests.Framework;

public sealed class IndexAndSystemsTests
{
    private readonly TestContext _context = new();

    private Group<TestEntity> Positions => _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Position));

    [Fact]
    public void Primary_index_follows_replacements_and_refuses_duplicates()
    {
        var index = new PrimaryEntityIndex<TestEntity, int>("Position", Positions, (_, c) => ((PositionComponent)c!).Value);
        var entity = TestContext.With(_context.CreateEntity(), 1);

        // Moves the entity from key 1 to key 2, so the old key must stop answering.
        TestContext.With(entity, 2);
        Assert.Null(index.GetEntity(1));
        Assert.Same(entity, index.GetEntity(2));

        // The index is updated while the component is being set, so the clash over key 2 surfaces
        // from With itself and not from a later lookup.
        var error = Assert.Throws<EntityIndexException>(() => TestContext.With(_context.CreateEntity(), 2));
        Assert.Contains("'2'", error.Message);

        entity.Destroy();
        Assert.Null(index.GetEntity(2));
    }

    [Fact]
    public void Multi_index_returns_a_live_read_only_view()
    {
        var index = new EntityIndex<TestEntity, int>("Position", Positions, (_, c) => ((PositionComponent)c!).Value);
        // Taken while no entity has key 5: the result is an empty view, not null, and the same
        // view fills later.
        var view = index.GetEntities(5);
        Assert.Empty(view);

        var a = TestContext.With(_context.CreateEntity(), 5);
        var b = TestContext.With(_context.CreateEntity(), 5);
        Assert.Equal(2, view.Count);
        Assert.Same(view, index.GetEntities(5));
        // Fails if the view could be cast to a collection that accepts writes, which would let a
        // caller alter the index.
        Assert.False(view is ICollection<TestEntity> { IsReadOnly: false });

        TestContext.With(a, 6);
        Assert.Equal([b], view);
    }

    [Fact]
    public void Index_is_filled_from_existing_members()
    {
        // The entity exists before the index, so no event will announce it; the index has to read
        // the group's present members when it is built.
        var entity = TestContext.With(_context.CreateEntity(), 4);
        var index = new PrimaryEntityIndex<TestEntity, int>("Position", Positions, (_, c) => ((PositionComponent)c!).Value);
        _context.AddEntityIndex(index);

        Assert.Same(entity, index.GetEntity(4));
        Assert.Same(index, _context.GetEntityIndex("Position"));
        // Both a name already taken and an unknown name raise an exception.
        Assert.Throws<EcsException>(() => _context.AddEntityIndex(index));
        Assert.Throws<EcsException>(() => _context.GetEntityIndex("Missing"));
    }

    [Fact]
    public void Systems_run_each_pass_in_order_and_accept_additions_mid_pass()
    {
        var log = new List<string>();
        var root = new Systems();
        var inserted = new Systems();
        root.Add(new LogSystem("a", log)).Add(inserted).Add(new LogSystem("b", log));
        // Runs last in root, after the empty nested list has had its turn. So "late" is missing
        // from the first pass and appears between a and b in the second. It was added after
        // Initialize and therefore has no "init late" entry.
        root.Add(new ActionSystem(() => inserted.Add(new LogSystem("late", log))));

        root.Initialize();
        root.Execute();
        root.Execute();
        root.Cleanup();
        root.TearDown();

        Assert.Equal(["init a", "init b", "exec a", "exec b", "exec a", "exec late", "exec b", "clean a", "clean late", "clean b", "down a", "down late", "down b"], log);
    }

    [Fact]
    public void Reactive_system_filters_at_run_time_and_keeps_entities_alive_while_running()
    {
        // Must be built before the entities get their Position, or its collector would have
        // nothing to report.
        var system = new DestroyingReactiveSystem(_context);
        var kept = TestContext.With(_context.CreateEntity(), 1);
        var dropped = TestContext.With(_context.CreateEntity(), -1);

        system.Execute();

        Assert.Equal([kept], system.Seen);
        Assert.False(kept.IsEnabled);
        Assert.True(dropped.IsEnabled);
        // Once Execute returns, the system has released its hold, so the destroyed entity is
        // unretained and ready for reuse.
        Assert.Equal(0, kept.RetainCount);
        Assert.Equal(1, _context.ReusableEntitiesCount);

        // Nothing changed since the last run, so Seen stays at one. The filtered entity is not
        // queued for another try either.
        system.Execute();
        Assert.Single(system.Seen);
    }

    private sealed class LogSystem(string name, List<string> log) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        public void Initialize() => log.Add("init " + name);

        public void Execute() => log.Add("exec " + name);

        public void Cleanup() => log.Add("clean " + name);

        public void TearDown() => log.Add("down " + name);
    }

    private sealed class ActionSystem(Action action) : IExecuteSystem
    {
        /// <summary>
        /// Limits the action to the first pass; otherwise each Execute would add one more "late"
        /// system.
        /// </summary>
        private bool _done;

        public void Execute()
        {
            if (!_done)
            {
                _done = true;
                action();
            }
        }
    }

    private sealed class DestroyingReactiveSystem(TestContext context) : ReactiveSystem<TestEntity>(context)
    {
        public List<TestEntity> Seen { get; } = [];

        protected override Collector<TestEntity> GetTrigger(Context<TestEntity> context) =>
            context.CreateCollector(Matcher<TestEntity>.AllOf(TestContext.Position));

        /// <summary>
        /// Judged when the system runs, on the current value: 1 passes and -1 does not.
        /// GetComponent needs Position to be present at that moment.
        /// </summary>
        protected override bool Filter(TestEntity entity) => ((PositionComponent)entity.GetComponent(TestContext.Position)).Value > 0;

        protected override void Execute(List<TestEntity> entities)
        {
            foreach (var entity in entities)
            {
                Seen.Add(entity);
                entity.Destroy();
                // The system still retains the entity after Destroy, so it cannot be reused while
                // the loop is working through the list.
                Assert.True(entity.RetainCount > 0);
            }
        }
    }
}
