/*
 * Checks that a reference stores an entity's id, finds the entity again through the shared
 * contexts, and compares equal to it while it lives. Each test starts a new game world, so ids
 * count from 0 again and the expected numbers hold.
 */
using EntityRefs;
using Ostrivel.Game.Framework.App;

namespace Ostrivel.Game.Tests.framework.EntityRefs;

/// <summary>References resolve through the shared contexts, so these tests replace it and must not run in parallel with others that do.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class EntityRefTests
{
    private readonly Contexts _contexts = GameWorld.Start();

    [Fact]
    public void Reference_and_live_entity_are_equal_both_ways_until_it_is_destroyed()
    {
        // Takes id 0, so that the entity under test gets 1 and cannot be mistaken for a default
        // value.
        _contexts.game.CreateEntity();
        var entity = _contexts.game.CreateEntity();
        GameEntityRef reference = entity;

        Assert.Equal(1, reference.Id);
        Assert.Same(entity, reference.Entity);
        Assert.True(reference.Equals(entity));
        Assert.True(entity.Equals(reference));
        Assert.True(entity.Equals((object)reference));
        Assert.Equal(reference.GetHashCode(), entity.GetHashCode());

        entity.Destroy();
        Assert.Null(reference.Entity);
        Assert.False(reference.Equals(entity));
    }

    [Fact]
    public void Null_reference_equals_itself_but_no_other()
    {
        GameEntityRef none = (GameEntity?)null;
        // Has the same id, -1, as the null reference, yet the two must differ: equal ids are not
        // enough when no entity stands behind them.
        GameEntityRef other = new(-1);

        Assert.Equal(-1, none.Id);
        Assert.Null(none.Entity);
        Assert.True(none.Equals(none));
        Assert.True(none.Equals((object)none));
        Assert.False(none.Equals(other));
        Assert.Contains(none, new HashSet<GameEntityRef> { none });
        // The search has to pass over the other -1 reference and match the null one by its
        // equality with itself.
        Assert.Contains(none, new List<GameEntityRef> { other, none });
    }

    [Fact]
    public void Equality_depends_on_kind_and_id()
    {
        // Both entities get id 0, since each context counts for itself, so only their kind can
        // tell them apart below.
        var gameEntity = _contexts.game.CreateEntity();
        var appEntity = _contexts.app.CreateEntity();

        Assert.True(new GameEntityRef(5).Equals(new GameEntityRef(5)));
        Assert.False(new GameEntityRef(5).Equals((object)new AppEntityRef(5)));
        Assert.False(gameEntity.Equals((object)appEntity));
        Assert.True(new GameEntityRef(0).Equals((object)gameEntity));
        Assert.False(new GameEntityRef(0).Equals((object)appEntity));
        Assert.False(new GameEntityRef(-1).Equals(_contexts.game.CreateEntity()));
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedContextsCollection
{
    public const string Name = "Shared contexts";
}
