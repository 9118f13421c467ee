/*
 * Checks the generated lookup tables, matchers, Contexts object and entity indices against the
 * fixture model. The table tests compare names, types and totals of each context, because a
 * component's index is its position in these arrays. The other tests create entities through the
 * generated accessors and look at groups or index lookups afterwards.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Ecs.Tests.Generated;

public sealed class ModelTests
{
    private readonly Contexts _contexts = new();

    public static TheoryData<string[], Type[], int> Tables => new()
    {
        { AppComponentsLookup.componentNames, AppComponentsLookup.componentTypes, AppComponentsLookup.TotalComponents },
        { GameComponentsLookup.componentNames, GameComponentsLookup.componentTypes, GameComponentsLookup.TotalComponents },
        { InputComponentsLookup.componentNames, InputComponentsLookup.componentTypes, InputComponentsLookup.TotalComponents },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Tables_are_sorted_by_full_class_name_ignoring_case(string[] names, Type[] types, int total)
    {
        Assert.Equal(total, names.Length);
        Assert.Equal(total, types.Length);
        Assert.Equal(types.Select(t => t.FullName!).Order(StringComparer.OrdinalIgnoreCase), types.Select(t => t.FullName!));
        // Cuts the nine letters of "Component", so TimerComponent is listed as Timer, while
        // ErrorLoggingQueue has no such ending and keeps its full name.
        Assert.Equal(types.Select(t => t.Name.EndsWith("Component", StringComparison.Ordinal) ? t.Name[..^9] : t.Name), names);
    }

    [Fact]
    public void Ending_namespace_and_case_decide_the_order()
    {
        // The full class names are compared: HintButtonComponent and HintComponent first differ at
        // B and C, so HintButton comes first. Without the ending, Hint would lead.
        Assert.True(GameComponentsLookup.HintButton < GameComponentsLookup.Hint);
        // Id lies in the namespace Fixture.Refs, so it sorts under F, between D and H, and not
        // under I.
        Assert.True(GameComponentsLookup.Destroyed < GameComponentsLookup.Id && GameComponentsLookup.Id < GameComponentsLookup.HintButton);
        // Compared without case, d comes before T; a case-sensitive ordinal order would put the
        // capital T first.
        Assert.True(AppComponentsLookup.AppPaused < AppComponentsLookup.AppPauseType);
        Assert.Equal(0, InputComponentsLookup.TotalComponents);
    }

    [Fact]
    public void Matchers_are_cached_and_combine()
    {
        Assert.Same(GameMatcher.Hint, GameMatcher.Hint);
        Assert.NotSame(GameMatcher.Hint, GameMatcher.Active);

        var group = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hint, GameMatcher.Active).NoneOf(GameMatcher.Destroyed));
        var both = _contexts.game.CreateEntity();
        both.isHint = true;
        both.isActive = true;
        var one = _contexts.game.CreateEntity();
        one.isHint = true;
        Assert.Equal([both], group.GetEntities());

        both.isDestroyed = true;
        Assert.Empty(group.GetEntities());
        // Hint was passed first but Active is printed first, because components are listed by
        // index and not by argument order.
        Assert.Equal("AllOf(Active, Hint).NoneOf(Destroyed)", group.Matcher.ToString());
        // The group's matcher tests more than one component, so it cannot be nested in another.
        Assert.Throws<MatcherException>(() => GameMatcher.AllOf(group.Matcher));
    }

    [Fact]
    public void Contexts_object_is_shared_and_lists_its_contexts_in_order()
    {
        Assert.Same(Contexts.sharedInstance, Contexts.sharedInstance);
        var all = _contexts.allContexts;
        // Each read returns a new array, so overwriting slot 0 of one copy below leaves the
        // contexts themselves untouched.
        Assert.NotSame(all, _contexts.allContexts);
        Assert.Equal(["App", "Game", "Input"], all.Select(c => c.ContextInfo.Name));

        all[0] = _contexts.game;
        Assert.Same(_contexts.app, _contexts.allContexts[0]);
    }

    [Fact]
    public void Primary_index_follows_its_key_and_refuses_a_second_holder()
    {
        var game = _contexts.game;
        var piece = game.CreateEntity();
        piece.AddBoardPosition((1, 2));
        Assert.Same(piece, game.GetEntityWithBoardPosition((1, 2)));

        piece.ReplaceBoardPosition((2, 2));
        Assert.Null(game.GetEntityWithBoardPosition((1, 2)));
        Assert.Same(piece, game.GetEntityWithBoardPosition((2, 2)));

        // The key is still held by piece, and the message names it so the clash can be traced.
        var error = Assert.Throws<EntityIndexException>(() => game.CreateEntity().AddBoardPosition((2, 2)));
        Assert.Contains("(2, 2)", error.Message);

        piece.RemoveBoardPosition();
        // Passes by not throwing: removing the component has freed the key for another entity.
        game.CreateEntity().AddBoardPosition((2, 2));
    }

    [Fact]
    public void Multi_index_gives_a_live_read_only_set()
    {
        var game = _contexts.game;
        // Asked for before any entity has kind 0, so the set starts empty and must fill by itself
        // later.
        var kings = game.GetEntitiesWithPieceKind(0);
        Assert.Empty(kings);

        var king = game.CreateEntity();
        king.AddPieceKind(0);
        Assert.Equal([king], kings);
        Assert.Same(kings, game.GetEntitiesWithPieceKind(0));
        // Rules out handing over the plain HashSet, which a caller could cast and change.
        Assert.IsNotType<HashSet<GameEntity>>(kings);

        // Destroying the entity also takes it out of the set that was handed out earlier, with no
        // new lookup.
        king.Destroy();
        Assert.Empty(kings);
    }
}
