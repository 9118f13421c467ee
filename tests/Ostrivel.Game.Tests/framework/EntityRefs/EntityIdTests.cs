/*
 * Checks how entities get their ids from handlers hooked to the contexts, and how the component
 * tables and unique components behave. Each test starts with new contexts whose counters are reset
 * and whose handlers are registered once, so the first entity of a context that has ids gets 0.
 */
using EntityRefs;
using Ostrivel.Ecs;

namespace Ostrivel.Game.Tests.framework.EntityRefs;

public sealed class EntityIdTests
{
    private readonly Contexts _contexts = new();

    public EntityIdTests()
    {
        _contexts.ResetEntityIds();
        _contexts.AddEntityIdEventHandlers();
    }

    [Fact]
    public void Ids_count_per_context_from_zero_and_are_never_reused()
    {
        var first = _contexts.game.CreateEntity();
        var app = _contexts.app.CreateEntity();
        var second = _contexts.game.CreateEntity();
        Assert.Equal((0, 0, 1), (first.id.Value, app.id.Value, second.id.Value));

        // Destroying frees the object but not its id: the next entity is the same instance with id
        // 2, and looking up 1 finds nothing.
        second.Destroy();
        var third = _contexts.game.CreateEntity();
        Assert.Same(second, third);
        Assert.Equal(2, third.id.Value);
        Assert.Same(third, _contexts.game.GetEntityWithId(2));
        Assert.Null(_contexts.game.GetEntityWithId(1));
        Assert.Equal(0, _contexts.ui.CreateEntity().id.Value);
    }

    [Fact]
    public void Registering_the_handlers_twice_still_gives_one_id()
    {
        // The constructor has registered them already. A second live handler would use up another
        // number, and the next id would then be 2 instead of 1.
        _contexts.AddEntityIdEventHandlers();

        var entity = _contexts.game.CreateEntity();

        Assert.Equal(0, entity.id.Value);
        Assert.Equal(1, _contexts.game.GetNextId());
    }

    [Fact]
    public void Contexts_without_ids_give_none()
    {
        // A component count of 0 shows that creation attached no id here.
        Assert.Equal(0, _contexts.audio.CreateEntity().ComponentCount);
        Assert.Equal(0, _contexts.init.CreateEntity().ComponentCount);
        Assert.Equal(0, _contexts.service.CreateEntity().ComponentCount);
    }

    [Fact]
    public void Small_tables_follow_the_sort_rule()
    {
        Assert.Equal(
            ["AnyInitCompleteListener", "GDPRComplete", "InitComplete", "MaxInit"],
            InitComponentsLookup.componentNames);
        Assert.Equal(0, InputComponentsLookup.TotalComponents);
        // Id stands before ErrorLoggingQueue, so the order is not plain alphabetical by these
        // names.
        Assert.True(AppComponentsLookup.Endless < AppComponentsLookup.Id && AppComponentsLookup.Id < AppComponentsLookup.ErrorLoggingQueue);
        Assert.True(UiComponentsLookup.AnyOpenRateUsListener < UiComponentsLookup.Id && UiComponentsLookup.Id < UiComponentsLookup.OpenRateUs);
        Assert.Equal(["DestroySavegameWriteAppSystem"], new AppCleanupSystems(_contexts).CleanupSystems.Select(s => s.GetType().Name));
    }

    [Fact]
    public void Unique_set_failure_names_a_class_without_suffix()
    {
        _contexts.app.SetErrorLoggingQueue(new Queue<Exception>());

        // The first call created the unique entity, so setting it again must throw instead of
        // replacing the value.
        var error = Assert.Throws<EcsException>(() => _contexts.app.SetErrorLoggingQueue(new Queue<Exception>()));

        Assert.Equal(
            "Could not set ErrorLoggingQueue!\nApp already has an entity with ErrorLoggingQueue!\n"
            + "You should check if the context already has a errorLoggingQueueEntity before setting it or use context.ReplaceErrorLoggingQueue().",
            error.Message);
    }
}
