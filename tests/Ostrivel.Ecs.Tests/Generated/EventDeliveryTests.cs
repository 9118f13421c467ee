/*
 * Checks when and to whom the generated event systems deliver component changes. A test registers
 * View listeners on entities, changes components and calls Execute on the event feature, which
 * stands for one frame; nothing is delivered before that call. The views write each call to the
 * shared _log, and exceptions from listeners end up in _errors, so a test compares these lists
 * with the expected lines. The systems run in a fixed order, and several tests depend on it.
 */
namespace Ostrivel.Ecs.Tests.Generated;

/// <summary>Delivery rules of the generated event systems, on the fixture model.</summary>
public sealed class EventDeliveryTests
{
    private readonly Contexts _contexts = new();
    private readonly List<string> _log = [];
    private readonly List<string> _errors = [];
    private readonly GameEventSystems _events;

    public EventDeliveryTests()
    {
        // Turns a listener's exception into an error line with the system's name, so a test can
        // tell which system caught it.
        _contexts.OnListenerError = (exception, system, _) => _errors.Add(system + ": " + exception.Message);
        _events = new GameEventSystems(_contexts);
    }

    private GameContext Game => _contexts.game;

    /// <summary>
    /// Each script is a list of frames split by " | ", and each frame a list of steps split by ",
    /// ". Events run once at the end of a frame, so "replace 1, replace 2, replace 3" yields one
    /// call with 3. In "replace 1 | remove, replace 2" the component is back by the time events
    /// run, so no removal is heard.
    /// </summary>
    public static TheoryData<string, string[]> SelfCases => new()
    {
        { "replace 1, replace 2, replace 3", ["a highlight 3"] },
        { "replace 3 | replace 3", ["a highlight 3", "a highlight 3"] },
        { "replace 1, remove", ["a removed"] },
        { "replace 1 | remove, replace 2", ["a highlight 1", "a highlight 2"] },
        { "replace 1 | remove", ["a highlight 1", "a removed"] },
        { "replace 1 | destroy", ["a highlight 1"] },
        { "replace 1, destroy", [] },
    };

    [Theory]
    [MemberData(nameof(SelfCases))]
    public void Self_events_coalesce_per_run_with_current_values(string script, string[] expected)
    {
        var entity = Game.CreateEntity();
        var view = new View("a", _log);
        // One view listens for both kinds of event, so the log also shows their order.
        entity.AddHighlightListener(view);
        entity.AddHighlightRemovedListener(view);

        foreach (var frame in script.Split(" | "))
        {
            foreach (var step in frame.Split(", "))
            {
                var parts = step.Split(' ');
                switch (parts[0])
                {
                    // Also serves as the first add, since Replace works without an existing
                    // component.
                    case "replace":
                        entity.ReplaceHighlight(int.Parse(parts[1]));
                        break;
                    case "remove":
                        entity.RemoveHighlight();
                        break;
                    // Stands for "destroy". The entity's own listeners go with it, so a change
                    // still waiting from the same frame is not delivered.
                    default:
                        entity.Destroy();
                        break;
                }
            }

            _events.Execute();
        }

        Assert.Equal(expected, _log);
    }

    [Fact]
    public void Any_events_reach_every_listener_entity_with_the_changed_entity()
    {
        var first = Game.CreateEntity();
        var second = Game.CreateEntity();
        first.AddAnyMoveCountListener(new View("a", _log));
        first.AddAnyMoveCountListener(new View("b", _log));
        second.AddAnyMoveCountListener(new View("c", _log));

        // Creates a separate entity for the unique component. Listeners on both other entities
        // hear of it, though neither of them changed.
        var carrier = Game.SetMoveCount(2, 5);
        _events.Execute();

        // Sorted first, so the test does not rest on the order in which listener entities are
        // visited.
        Assert.Equal(["a moves 2/5", "b moves 2/5", "c moves 2/5"], _log.Order());
        Assert.DoesNotContain(_log, line => line.Contains("removed"));
        Assert.NotSame(first, carrier);
    }

    [Fact]
    public void Unique_flag_switched_off_and_on_delivers_added_for_the_new_then_removed_for_the_old()
    {
        var listenerEntity = Game.CreateEntity();
        var view = new View("a", _log);
        listenerEntity.AddAnyShowBannerListener(view);
        listenerEntity.AddAnyShowBannerRemovedListener(view);
        Game.isShowBanner = true;
        // Kept because showBannerEntity will point to another entity after the flag is switched
        // off and on.
        var old = Game.showBannerEntity!;
        _events.Execute();
        _log.Clear();

        // Switching off ends the old flag entity and switching on creates a new one, both before
        // events run. The added system comes before the removed one, so the new entity is logged
        // first although the old one went first.
        Game.isShowBanner = false;
        Game.isShowBanner = true;
        _events.Execute();

        Assert.Equal(["a banner " + Game.showBannerEntity!.CreationIndex, "a banner removed " + old.CreationIndex], _log);
    }

    [Fact]
    public void A_change_reaches_later_systems_in_the_same_pass_and_earlier_ones_next_frame()
    {
        var entity = Game.CreateEntity();
        // Builds a chain: the highlight call changes Lost, and the lost call sets Active. Systems
        // run in the order Active, Highlight, Lost, so Lost is still delivered in the first pass
        // while Active has already had its turn and waits for the second.
        var view = new View("a", _log)
        {
            OnHighlightDo = e => e.ReplaceLost(7),
            OnLostDo = e => e.isActive = true,
        };
        entity.AddHighlightListener(view);
        entity.AddActiveListener(view);
        entity.AddAnyLostListener(view);

        entity.ReplaceHighlight(1);
        _events.Execute();
        Assert.Equal(["a highlight 1", "a lost 7"], _log);

        _events.Execute();
        Assert.Equal(["a highlight 1", "a lost 7", "a active"], _log);
    }

    [Fact]
    public void A_destroyed_entity_hears_nothing_more_but_any_removed_listeners_hear_of_it()
    {
        var watcher = Game.CreateEntity();
        watcher.AddAnyLostRemovedListener(new View("watcher", _log));
        var victim = Game.CreateEntity();
        victim.ReplaceLost(1);
        var first = new View("first", _log) { OnHighlightDo = e => e.Destroy() };
        victim.AddHighlightListener(first);
        victim.AddHighlightListener(new View("second", _log));
        victim.AddHighlightRemovedListener(new View("second", _log));
        victim.ReplaceHighlight(3);

        // The first listener destroys victim, so "second" hears neither the highlight nor its
        // removal. Destroying also takes Lost away, and the system for that runs later in the same
        // pass, so the watcher on another entity is told.
        _events.Execute();

        Assert.Equal(["first highlight 3", "watcher lost removed"], _log);
    }

    [Fact]
    public void After_its_destroyed_event_a_flagged_entity_calls_none_of_its_listeners()
    {
        var tile = Game.CreateEntity();
        var view = new View("tile", _log);
        tile.AddGameDestroyedListener(view);
        tile.AddHighlightListener(view);
        tile.AddAnyLostListener(view);
        var player = Game.CreateEntity();

        // The destroyed system runs before those for Highlight and Lost. After it, the tile is
        // silent both for its own highlight and for the player's Lost change, which it would
        // otherwise hear as an "any" listener.
        tile.isDestroyed = true;
        tile.ReplaceHighlight(2);
        player.ReplaceLost(1);
        _events.Execute();

        Assert.Equal(["tile destroyed"], _log);
        // The flag only ends event delivery; destroying the entity is a separate step.
        Assert.True(tile.IsEnabled);
    }

    [Fact]
    public void A_throwing_listener_is_reported_and_the_others_still_hear()
    {
        var entity = Game.CreateEntity();
        // The view logs before it throws, so "bad highlight 1" appears in the log as well as the
        // error.
        entity.AddHighlightListener(new View("bad", _log) { OnHighlightDo = _ => throw new InvalidOperationException("boom") });
        entity.AddHighlightListener(new View("good", _log));
        var other = Game.CreateEntity();
        other.AddAnyLostListener(new View("later", _log));
        entity.ReplaceHighlight(1);
        entity.ReplaceLost(2);

        // The exception stays within the one call: the next listener of the same system and the
        // later Lost system both still run.
        _events.Execute();

        Assert.Equal(["bad highlight 1", "good highlight 1", "later lost 2"], _log);
        Assert.Equal(["HighlightEventSystem: boom"], _errors);
    }

    [Fact]
    public void Listener_changes_during_a_dispatch_take_effect_from_the_next_event()
    {
        var entity = Game.CreateEntity();
        var late = new View("late", _log);
        var removed = new View("removed", _log);
        var first = new View("first", _log)
        {
            OnHighlightDo = e =>
            {
                // Changes the listener list while it is being delivered. The running dispatch
                // keeps to the listeners it started with, so "removed" is still called and "late"
                // is not; both changes show at value 2.
                e.RemoveHighlightListener(removed);
                e.AddHighlightListener(late);
            },
        };
        entity.AddHighlightListener(first);
        entity.AddHighlightListener(removed);

        entity.ReplaceHighlight(1);
        _events.Execute();
        entity.ReplaceHighlight(2);
        _events.Execute();

        Assert.Equal(["first highlight 1", "removed highlight 1", "first highlight 2", "late highlight 2"], _log);
    }

    [Fact]
    public void Features_hold_their_systems_by_component_name_added_before_removed()
    {
        // Sorted by component name without the "Any" prefix, so AnyCoins falls between Active and
        // GameDestroyed. This order decides whether a change made by a listener is heard in the
        // same pass or the next one.
        Assert.Equal(
            [
                "ActiveEventSystem", "ActiveRemovedEventSystem", "AnyCoinsEventSystem", "GameDestroyedEventSystem",
                "HighlightEventSystem", "HighlightRemovedEventSystem", "AnyLostEventSystem", "AnyLostRemovedEventSystem",
                "AnyMoveCountEventSystem", "AnyShowBannerEventSystem", "AnyShowBannerRemovedEventSystem",
            ],
            _events.ExecuteSystems.Select(s => s.GetType().Name));
        Assert.Equal(["AppDestroyedEventSystem"], new AppEventSystems(_contexts).ExecuteSystems.Select(s => s.GetType().Name));
    }

    /// <summary>
    /// Listens to many events at once and writes one line per call, starting with its name, so that
    /// several views can share a log.
    /// </summary>
    private sealed class View(string name, List<string> log)
        : IGameDestroyedListener, IHighlightListener, IHighlightRemovedListener, IActiveListener, IAnyMoveCountListener, IAnyLostListener, IAnyLostRemovedListener,
          IAnyShowBannerListener, IAnyShowBannerRemovedListener
    {
        /// <summary>
        /// Runs after the line is logged, so a callback that throws or destroys the entity still
        /// leaves its trace.
        /// </summary>
        public Action<GameEntity>? OnHighlightDo { get; init; }

        public Action<GameEntity>? OnLostDo { get; init; }

        public void OnHighlight(GameEntity entity, int value)
        {
            log.Add($"{name} highlight {value}");
            OnHighlightDo?.Invoke(entity);
        }

        public void OnHighlightRemoved(GameEntity entity) => log.Add($"{name} removed");

        public void OnDestroyed(GameEntity entity) => log.Add($"{name} destroyed");

        public void OnActive(GameEntity entity) => log.Add($"{name} active");

        public void OnAnyMoveCount(GameEntity entity, int current, int max) => log.Add($"{name} moves {current}/{max}");

        public void OnAnyLost(GameEntity entity, int value)
        {
            log.Add($"{name} lost {value}");
            OnLostDo?.Invoke(entity);
        }

        public void OnAnyLostRemoved(GameEntity entity) => log.Add($"{name} lost removed");

        /// <summary>
        /// Logs the creation index because the banner has no value of its own; the index tells the
        /// old entity from the new one.
        /// </summary>
        public void OnAnyShowBanner(GameEntity entity) => log.Add($"{name} banner {entity.CreationIndex}");

        public void OnAnyShowBannerRemoved(GameEntity entity) => log.Add($"{name} banner removed {entity.CreationIndex}");
    }
}
