/*
 * Covers the life of entities and their components in a context: pooling, reuse after destruction,
 * the order of destroy events, and retain counting. The tests work through the public calls and
 * check object identity, which is how reuse shows.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Ecs.Tests.Framework;

public sealed class EntityTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so pools and creation indexes start
    /// afresh.
    /// </summary>
    private readonly TestContext _context = new();

    [Fact]
    public void Components_go_back_to_the_pool_and_are_reused()
    {
        var entity = TestContext.With(_context.CreateEntity(), 1);
        var first = entity.GetComponent(TestContext.Position);

        TestContext.With(entity, 2);
        // Setting the position again replaces the component, and the old object goes to the top of
        // the pool, where the next entity picks it up.
        Assert.Same(first, _context.GetComponentPool(TestContext.Position).Peek());

        var other = TestContext.With(_context.CreateEntity(), 3);
        Assert.Same(first, other.GetComponent(TestContext.Position));
    }

    [Fact]
    public void Destroyed_entity_object_is_reused_and_refuses_changes()
    {
        var entity = TestContext.With(_context.CreateEntity(), 1);
        entity.Destroy();

        Assert.False(entity.IsEnabled);
        Assert.Equal(0, entity.ComponentCount);
        Assert.Throws<EntityIsNotEnabledException>(() => entity.AddComponent(TestContext.Tag, new TagComponent()));
        Assert.Throws<EntityIsNotEnabledException>(entity.Destroy);

        var reused = _context.CreateEntity();
        Assert.Same(entity, reused);
        Assert.True(reused.IsEnabled);
        // The object is the old one but counts as a new entity, so it takes the next creation
        // index.
        Assert.Equal(1, reused.CreationIndex);
    }

    [Fact]
    public void Failures_name_the_component()
    {
        var entity = TestContext.With(_context.CreateEntity(), 1);

        var added = Assert.Throws<EntityAlreadyHasComponentException>(() => entity.AddComponent(TestContext.Position, new PositionComponent()));
        var missing = Assert.Throws<EntityDoesNotHaveComponentException>(() => entity.RemoveComponent(TestContext.Name));

        Assert.Contains("'Position'", added.Message);
        Assert.Contains("'Name'", missing.Message);
        // The refused add and remove leave the entity as it was, with its one component.
        Assert.Equal(1, entity.ComponentCount);
    }

    [Fact]
    public void Will_be_destroyed_hooks_run_once_before_components_go()
    {
        var entity = TestContext.With(_context.CreateEntity(), 7);
        var seen = new List<string>();
        entity.OnEntityWillBeDestroyed += e => seen.Add("entity " + ((PositionComponent)e.GetComponent(TestContext.Position)).Value);
        _context.OnEntityWillBeDestroyed += (_, e) => seen.Add("context " + e.ComponentCount);
        _context.OnEntityDestroyed += (_, e) => seen.Add("destroyed " + e.ComponentCount);

        entity.Destroy();
        // The second entity reuses the first one's object, yet the entity hook doesn't fire again:
        // destroying cleared it. The context's hooks stay and report 0 components, as none were
        // added.
        _context.CreateEntity().Destroy();

        Assert.Equal(["entity 7", "context 1", "destroyed 0", "context 0", "destroyed 0"], seen);
    }

    [Fact]
    public void Owner_tracking_refuses_a_double_retain()
    {
        var entity = _context.CreateEntity();
        var owner = new object();
        entity.Retain(owner);

        // The refused retain adds no second hold, so one release is enough and the next one
        // throws.
        Assert.Throws<EcsException>(() => entity.Retain(owner));
        entity.Release(owner);
        Assert.Throws<EcsException>(() => entity.Release(owner));
    }
}
