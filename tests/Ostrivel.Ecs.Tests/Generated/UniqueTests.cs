/*
 * Exercises unique components, which at most one entity per context may carry, through the members
 * a context offers for them: set, replace, remove, a flag property and the carrier entity. A set
 * on a taken component throws, while a replace creates or reuses the carrier. xUnit builds a new
 * instance of the class for each test, so every test starts with empty contexts.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Ecs.Tests.Generated;

public sealed class UniqueTests
{
    private readonly Contexts _contexts = new();

    private GameContext Game => _contexts.game;

    [Fact]
    public void Second_set_fails_with_the_fixed_text_and_changes_nothing()
    {
        var first = Game.SetCoins(10);

        var error = Assert.Throws<EcsException>(() => Game.SetCoins(20));

        Assert.Equal(
            "Could not set Coins!\nGame already has an entity with CoinsComponent!\n"
            + "You should check if the context already has a coinsEntity before setting it or use context.ReplaceCoins().",
            error.Message);
        Assert.Same(first, Game.coinsEntity);
        Assert.Equal(10, Game.coins.Value);
        Assert.Single(Game.GetEntities());
    }

    [Fact]
    public void Class_without_suffix_keeps_its_whole_name_in_the_text()
    {
        // ErrorLoggingQueue has no "Component" ending, so both lines of the message show the same
        // name, where CoinsComponent is cut to Coins in the first line.
        _contexts.app.SetErrorLoggingQueue(new Queue<string>());

        var error = Assert.Throws<EcsException>(() => _contexts.app.SetErrorLoggingQueue(new Queue<string>()));

        Assert.StartsWith("Could not set ErrorLoggingQueue!\nApp already has an entity with ErrorLoggingQueue!\n", error.Message);
    }

    [Fact]
    public void Replace_creates_the_carrier_and_remove_destroys_it_with_everything_on_it()
    {
        Game.ReplaceCoins(1);
        var carrier = Game.coinsEntity!;
        // A second component on the carrier shows that RemoveCoins destroys the whole entity: the
        // Hint group must be empty afterwards.
        carrier.isHint = true;
        Game.ReplaceCoins(2);
        Assert.Same(carrier, Game.coinsEntity);
        Assert.Equal(2, Game.coins.Value);

        Game.RemoveCoins();

        Assert.False(Game.hasCoins);
        Assert.False(carrier.IsEnabled);
        Assert.Empty(Game.GetGroup(GameMatcher.Hint).GetEntities());
        Assert.Throws<EcsException>(Game.RemoveCoins);
        Assert.Throws<EcsException>(() => Game.coins);
    }

    [Fact]
    public void Unique_flag_through_the_context()
    {
        Game.isActivePiece = true;
        var carrier = Game.activePieceEntity!;
        Game.isActivePiece = true;
        Assert.Single(Game.GetEntities());

        // Setting the flag on an entity bypasses the context property, so two carriers exist and
        // the single-entity getter throws.
        Game.CreateEntity().isActivePiece = true;
        Assert.Throws<GroupSingleEntityException>(() => Game.activePieceEntity);

        // Clearing the flag on the entity leaves it alive, whereas clearing it through the context
        // below destroys the carrier, MoveCount included.
        carrier.isActivePiece = false;
        carrier.AddMoveCount(1, 1);
        carrier.isActivePiece = true;
        Game.GetGroup(GameMatcher.ActivePiece).GetEntities().First(e => e != carrier).Destroy();
        Game.isActivePiece = false;
        Assert.False(carrier.IsEnabled);
    }
}
