/*
 * Presses debug keys on the full game and checks what they do to the running level, hints and
 * event. PlayFrames runs the game frame by frame, and the constructor waits until the player
 * entity exists, since the tests need a level in progress. Tap sends keys through the host as real
 * input, so the path from keyboard to cheat systems is covered too.
 */
using Ostrivel.Engine;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.Cheats;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Play.Support;
using Ostrivel.Game.Tests.Savegames.Systems;

namespace Ostrivel.Game.Tests.Cheats;

/// <summary>The debug keys on the real game tree (the tests run a debug build).</summary>
[Collection(PlayCollection.Name)]
public sealed class CheatKeysTests : IDisposable
{
    private readonly PlayFrames _play = new();

    public CheatKeysTests() => _play.RunUntil(() => _play.Game.playerEntity is not null);

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Holds all keys down for one frame and releases them for the next. The second frame lets the
    /// game see the release, so tapping the same key again counts as a new press.
    /// </summary>
    private void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _play.Host.KeyDown(key);
        }

        _play.RunFrame();
        foreach (var key in keys)
        {
            _play.Host.KeyUp(key);
        }

        _play.RunFrame();
    }

    /// <summary>
    /// The bool tells who loses: C and Y end the level for the enemy, D and X for the player.
    /// </summary>
    [Theory]
    [InlineData(Key.C, false, LoseCondition.CheckMate)]
    [InlineData(Key.D, true, LoseCondition.CheckMate)]
    [InlineData(Key.Y, false, LoseCondition.StaleMate)]
    [InlineData(Key.X, true, LoseCondition.StaleMate)]
    public void A_loss_key_ends_the_level_for_one_side(Key key, bool player, LoseCondition condition)
    {
        var (loser, other) = player ? (_play.Player, _play.Enemy) : (_play.Enemy, _play.Player);
        Tap(key);
        Assert.Equal(condition, loser.lost.Value);
        Assert.False(other.hasLost);
    }

    [Fact]
    public void H_shows_every_hint_step_and_keeps_doing_so_for_new_levels_until_pressed_again()
    {
        var max = _play.Game.moveCount.Max;
        Tap(Key.H);
        Assert.Equal(2 * max, _play.Game.hintLevel.Value);

        _play.Game.ReplaceStartLevel(1, GameMode.Puzzle);
        // Gives the new level time to start before its values are read. The move maximum is then
        // read again, because it belongs to the new level.
        _play.RunFrames(2);
        Assert.Equal(1, _play.Game.currentLevel.Value);
        Assert.Equal(2 * _play.Game.moveCount.Max, _play.Game.hintLevel.Value);

        // The second press sets the level to 0 and also ends the carrying over, which the next
        // level start proves.
        Tap(Key.H);
        Assert.Equal(0, _play.Game.hintLevel.Value);
        _play.Game.ReplaceStartLevel(2, GameMode.Puzzle);
        _play.RunFrames(2);
        Assert.Equal(0, _play.Game.hintLevel.Value);
    }

    [Fact]
    public void The_arrows_step_through_the_levels_and_left_wins_over_right()
    {
        Tap(Key.Right);
        Tap(Key.Right);
        Assert.Equal(2, _play.Game.currentLevel.Value);
        // With both keys down in one frame, level 2 becomes 1; it would be 3 if right won and 2 if
        // both acted.
        Tap(Key.Left, Key.Right);
        Assert.Equal(1, _play.Game.currentLevel.Value);
    }

    [Fact]
    public void E_moves_the_running_event_on()
    {
        // Reuses a running event if there is one, so that no second entity is marked active.
        var active = _play.Game.activeEventEntity ?? _play.Game.CreateEntity();
        active.isActiveEvent = true;
        active.ReplaceEventID(4);
        Tap(Key.E);
        Assert.Equal(5, active.eventID.Value);
    }

    [Fact]
    public void A_release_build_has_no_debug_keys()
    {
        // Nothing is executed here; the test just looks at which systems the constructor added.
        var services = GameServices.ForTests(_play.Host.Engine, new FakeShellPlatform { IsDebugBuild = false });
        Assert.DoesNotContain(new GameSystems(new Contexts(), services).ExecuteSystems, s => s is LevelCheatKeysFeature or HintCheatKeysFeature);
        // Finding both features in the debug tree shows that the release check above looks in the
        // right place.
        Assert.Equal(2, _play.Tree.ExecuteSystems.OfType<GameSystems>().Single().ExecuteSystems.Count(s => s is LevelCheatKeysFeature or HintCheatKeysFeature));
    }
}
