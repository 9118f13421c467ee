/*
 * Checks the accessors generated on entities and contexts for flags, components with values,
 * listener lists, shared components and wrapped plain classes. Each test works on its own Contexts
 * object and calls the generated members, then compares the result with the raw component or with
 * what a collector recorded. Collectors are created or cleared just before the step under test, so
 * their content shows whether that step counted as a change.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Ecs.Tests.Generated;

public sealed class AccessorTests
{
    private readonly Contexts _contexts = new();

    private GameContext Game => _contexts.game;

    [Fact]
    public void Flag_reports_only_real_changes_and_shares_its_instance()
    {
        var collector = Game.CreateCollector(GameMatcher.Hint.AddedOrRemoved());
        var a = Game.CreateEntity();
        var b = Game.CreateEntity();

        a.isHint = true;
        a.isHint = true;
        // The flag is already off, so this reports nothing and b stays out of the collector.
        b.isHint = false;
        Assert.Equal([a], collector.CollectedEntities);

        b.isHint = true;
        // A flag carries no data, so both entities hold the one static instance instead of a
        // component each.
        Assert.Same(GameEntity.hintComponent, a.GetComponent(GameComponentsLookup.Hint));
        Assert.Same(GameEntity.hintComponent, b.GetComponent(GameComponentsLookup.Hint));

        a.isHint = false;
        Assert.False(a.isHint);
        Assert.Throws<EntityIsNotEnabledException>(() =>
        {
            a.Destroy();
            a.isHint = true;
        });
    }

    [Fact]
    public void Value_accessors_add_replace_and_remove_through_the_pool()
    {
        var entity = Game.CreateEntity();
        var collector = Game.CreateCollector(GameMatcher.MoveCount);

        entity.ReplaceMoveCount(3, 5);
        Assert.Equal((3, 5), (entity.moveCount.Current, entity.moveCount.Max));
        // Keeps a reference to the component that is about to be replaced, to watch what the pool
        // does with it.
        var first = entity.moveCount;
        collector.ClearCollectedEntities();

        // Equal values still count as a change, unlike setting a flag to the state it already has.
        entity.ReplaceMoveCount(3, 5);
        Assert.Equal(1, collector.Count);
        Assert.Equal(3, first.Current);

        // The new entity takes the replaced component out of the pool and writes 9 into it, so
        // first now shows 9. A component reference must not be kept beyond a replacement.
        Game.CreateEntity().AddMoveCount(9, 9);
        Assert.Equal(9, first.Current);

        Assert.Throws<EntityAlreadyHasComponentException>(() => entity.AddMoveCount(1, 1));
        entity.RemoveMoveCount();
        Assert.False(entity.hasMoveCount);
        // Removing twice, or reading the value after removal, raises an exception; hasMoveCount is
        // the check to make first.
        Assert.Throws<EntityDoesNotHaveComponentException>(entity.RemoveMoveCount);
        Assert.Throws<EntityDoesNotHaveComponentException>(() => entity.moveCount);
    }

    /// <summary>
    /// A listener added twice is stored twice, and one removal takes out one entry. Removing the
    /// last entry drops the whole component when removeWhenEmpty is true (left is null) and keeps
    /// an empty list when it is false. Removing a listener that is not in the list leaves the list
    /// as it was.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "a" }, "a", true, new[] { "a" })]
    [InlineData(new[] { "a" }, "a", true, null)]
    [InlineData(new[] { "a" }, "a", false, new string[0])]
    [InlineData(new[] { "a" }, "b", true, new[] { "a" })]
    public void Listener_list_add_and_remove(string[] added, string removed, bool removeWhenEmpty, string[]? left)
    {
        var entity = Game.CreateEntity();
        var listeners = new Dictionary<string, Listener>();
        foreach (var name in added)
        {
            // Reuses the Listener made for a name, so "a", "a" adds the same object twice.
            entity.AddActiveListener(listeners.TryGetValue(name, out var l) ? l : listeners[name] = new Listener(name));
        }

        var list = entity.activeListener.value;
        var collector = Game.CreateCollector(GameMatcher.ActiveListener.AddedOrRemoved());
        entity.RemoveActiveListener(listeners.GetValueOrDefault(removed) ?? new Listener(removed), removeWhenEmpty);

        // One change is reported in each case, even when the removed listener was not in the list.
        Assert.Equal(1, collector.Count);
        if (left is null)
        {
            Assert.False(entity.hasActiveListener);
        }
        else
        {
            // The list is edited in place, so a reference taken earlier shows the later content.
            Assert.Same(list, entity.activeListener.value);
            Assert.Equal(left, entity.activeListener.value.Select(l => ((Listener)l).Name));
        }
    }

    [Fact]
    public void Removing_a_listener_without_the_list_fails()
    {
        Assert.Throws<EntityDoesNotHaveComponentException>(() => Game.CreateEntity().RemoveActiveListener(new Listener("a")));
    }

    [Fact]
    public void Shared_component_has_an_index_and_interface_per_context()
    {
        ITimerEntity game = Game.CreateEntity();
        ITimerEntity app = _contexts.app.CreateEntity();
        game.AddTimer(1);
        app.AddTimer(2);

        // Each context numbers its own components, so an index from one lookup must not be used
        // with an entity of the other context.
        Assert.NotEqual(GameComponentsLookup.Timer, AppComponentsLookup.Timer);
        Assert.Equal(2, ((AppEntity)app).GetComponent(AppComponentsLookup.Timer) is TimerComponent t ? t.Value : 0);
        Assert.IsAssignableFrom<IDestroyedEntity>(game);
        Assert.IsAssignableFrom<IIdEntity>(app);
    }

    [Fact]
    public void Marked_plain_class_gets_a_generated_component()
    {
        // AppTree is not a component itself. The generated AppTreeComponent wraps it in its value
        // field, and SetAppTree puts that on the context's unique entity.
        var tree = new AppTree();
        _contexts.app.SetAppTree(tree);

        Assert.Same(tree, _contexts.app.appTree.value);
        Assert.IsType<AppTreeComponent>(_contexts.app.appTreeEntity!.GetComponent(AppComponentsLookup.AppTree));
    }

    private sealed class Listener(string name) : IActiveListener
    {
        public string Name { get; } = name;

        public void OnActive(GameEntity entity)
        {
        }
    }
}
