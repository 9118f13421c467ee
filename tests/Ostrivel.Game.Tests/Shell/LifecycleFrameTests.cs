/*
 * Drives the shell through pause, resume and quit and checks what its trees do in the passes
 * around those events. Most tests first call StartToGameTree, then place probes, listeners or
 * entities in the contexts, and then move the host; one quits while start-up is still going on. A
 * pause runs a pass of its own, so values are checked right after it, before any further frame.
 * The remaining tests cover work done in ordinary passes: destroying flagged or empty entities and
 * running actions queued from other threads.
 */
using Ostrivel.Engine;
using Ostrivel.Game.Framework.AppPause;
using Ostrivel.Game.Tests.Shell.Support;

namespace Ostrivel.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public sealed class LifecycleFrameTests
{
    [Fact]
    public void Pause_runs_one_extra_pass_that_flushes_preferences_and_resume_runs_none()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        var probe = new Probe("probe");
        // The probe sits in a barrier of the running tree, so its counters tell how many passes
        // have run.
        shell.Contexts.app.beforeGameBarrier.Value.Add(probe);
        shell.Host.Engine.Preferences.SetInt("AudioMute", 1);
        var dispatched = 0;
        // Queued before the pause to show that the extra pass leaves the dispatcher alone: the
        // count is still 0 after Pause and becomes 1 in the first frame after Resume.
        shell.Contexts.app.mainThreadDispatcher.Value.Enqueue(() => dispatched++);

        shell.Host.Pause();
        Assert.Equal((1, 1), (probe.Executes, probe.Cleanups));
        Assert.True(shell.Contexts.app.isAppPaused);
        Assert.Equal(AppPauseType.User, shell.Contexts.app.appPauseType.Value);
        Assert.True(File.Exists(shell.Host.Engine.Preferences.FilePath));
        Assert.Equal(0, dispatched);

        // Three frames while paused, and the resume itself, run no pass, so the probe stays at one
        // execute and one cleanup.
        shell.Host.RunFrames(3);
        shell.Host.Resume();
        Assert.Equal((1, 1), (probe.Executes, probe.Cleanups));
        Assert.False(shell.Contexts.app.isAppPaused);

        shell.Host.RunFrame();
        Assert.Equal(1, dispatched);
        Assert.Contains("<color=yellow><b>AppPause: User</b></color>", shell.Lines(LogLevel.Info));
        // By the end of the first pass after the resume the pause has been logged and its type
        // removed, so the next pause starts without an old value.
        Assert.False(shell.Contexts.app.hasAppPauseType);
    }

    [Fact]
    public void A_pause_while_an_ad_plays_is_recorded_as_an_ad_pause()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        // This flag decides the type recorded by the pause: with it set the result is Ad, without
        // it User, as in the test above.
        shell.Contexts.game.isRewardedVideoPlaying = true;

        shell.Host.Pause();
        Assert.Equal(AppPauseType.Ad, shell.Contexts.app.appPauseType.Value);
        shell.Host.Resume();
        shell.Host.RunFrame();
        Assert.Contains("<color=yellow><b>AppPause: Ad</b></color>", shell.Lines(LogLevel.Info));
    }

    [Fact]
    public void Quit_tears_the_trees_down_in_order_and_destroys_every_entity()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        var tearDowns = new List<string>();
        var app = shell.Contexts.app;
        // The callbacks pin down what is left at each step: the dispatcher is already gone when
        // the before-game probe is torn down, while app entities still exist for the final one.
        app.beforeGameBarrier.Value.Add(new Probe("before game", tearDowns, () => Assert.False(app.hasMainThreadDispatcher)));
        app.gameBarrier.Value.Add(new Probe("game", tearDowns));
        app.finalBarrier.Value.Add(new Probe("final", tearDowns, () => Assert.NotEmpty(app.GetEntities())));
        // Leaves one flagged and several unflagged entities behind, so that the empty contexts
        // checked after Quit prove that both kinds are destroyed.
        shell.Contexts.game.CreateEntity().isDestroyed = true;
        shell.Contexts.game.CreateEntity();
        shell.Contexts.audio.CreateEntity();

        shell.Host.Quit();

        Assert.Equal(["before game", "game", "final"], tearDowns);
        Assert.Empty(shell.Contexts.game.GetEntities());
        Assert.Empty(shell.Contexts.audio.GetEntities());
        Assert.Empty(app.GetEntities());
    }

    [Fact]
    public void A_flagged_entity_tells_its_listeners_and_is_destroyed_at_the_end_of_the_next_pass()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        var entity = shell.Contexts.game.CreateEntity();
        var listener = new DestroyedListener(entity);
        entity.AddGameDestroyedListener(listener);

        entity.isDestroyed = true;
        shell.Host.RunFrame();

        Assert.True(listener.WasAliveWhenCalled);
        Assert.DoesNotContain(entity, shell.Contexts.game.GetEntities());
    }

    [Fact]
    public void Debug_builds_report_entities_without_components_and_clear_them_away()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        var game = shell.Contexts.game.CreateEntity();
        var input = shell.Contexts.input.CreateEntity();
        var app = shell.Contexts.app.CreateEntity();
        // App entities are created with an id, so it has to be removed before this one counts as
        // having no components.
        app.RemoveId();

        shell.Host.RunFrame();
        Assert.Contains($"Empty App Entity: {app.CreationIndex}", shell.Lines(LogLevel.Error));
        Assert.DoesNotContain(app, shell.Contexts.app.GetEntities());
        Assert.True(game.hasId); // Game entities carry their id, so only an emptied one is reported

        game.RemoveId();
        // Two frames but one report: the emptied entity is destroyed in the pass that reports it,
        // so the second frame no longer finds it.
        shell.Host.RunFrames(2);
        Assert.Single(shell.Lines(LogLevel.Error), $"Empty Game Entity: {game.CreationIndex}");
        Assert.DoesNotContain(game, shell.Contexts.game.GetEntities());
        // The input entity is reported in each of the three frames since its creation, 1 + 2, so
        // unlike the other two it is not removed after its first report.
        Assert.Equal(3, shell.Lines(LogLevel.Error).Count(l => l == $"Empty Input Entity: {input.CreationIndex}"));
    }

    [Fact]
    public void Quitting_during_start_up_drops_the_start_up_tree_and_writes_nothing()
    {
        using var shell = new ShellHost();
        // The consent dialog is never answered in this test, so the shell is still in its start-up
        // tree after these frames.
        shell.Host.RunFrames(3);
        shell.Host.Pause(); // the start-up tree runs its extra pass and ignores the pause itself
        Assert.False(shell.Contexts.app.isAppPaused);
        shell.Host.Resume();

        shell.Host.Quit();

        Assert.Empty(shell.Contexts.init.GetEntities());
        Assert.False(shell.Contexts.app.hasAppSystems);
        // The event journal is the only file in the folder: no preferences, consent answer or
        // savegame has been written.
        Assert.Equal(["events.jsonl"], Directory.GetFiles(shell.DataFolder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Captures the state at the moment of the call. The listener has to hear of the destruction
    /// while the entity is flagged but still enabled, or it could no longer read its components.
    /// </summary>
    private sealed class DestroyedListener(GameEntity entity) : IGameDestroyedListener
    {
        public bool WasAliveWhenCalled { get; private set; }

        public void OnDestroyed(GameEntity changed) => WasAliveWhenCalled = changed == entity && entity.IsEnabled && entity.isDestroyed;
    }

    [Fact]
    public async Task Actions_enqueued_from_other_threads_run_on_the_main_thread_in_order_once_per_pass()
    {
        using var shell = new ShellHost();
        shell.StartToGameTree();
        var dispatcher = shell.Contexts.app.mainThreadDispatcher.Value;
        var ran = new List<(int Value, int Thread)>();

        await Task.WhenAll([.. Enumerable.Range(0, 4).Select(worker => Task.Run(() =>
        {
            for (var i = 0; i < 25; i++)
            {
                // The worker can be read back as value / 100, since i stays below 100: 307 is the
                // action numbered 7 of worker 3.
                var value = worker * 100 + i;
                dispatcher.Enqueue(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
        }))]);
        // The inner action is enqueued while a batch is running and must wait for the next pass.
        // That is why the first frame gives exactly 4 × 25 = 100 entries and -1 arrives in the
        // second.
        dispatcher.Enqueue(() => dispatcher.Enqueue(() => ran.Add((-1, Environment.CurrentManagedThreadId))));
        // Read after the await, because the test may continue on another thread there; the frames
        // below run on this one.
        var mainThread = Environment.CurrentManagedThreadId;

        shell.Host.RunFrame();
        Assert.Equal(100, ran.Count);
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
        // Order is checked per worker only, because how the four workers interleave is not fixed.
        foreach (var worker in ran.GroupBy(r => r.Value / 100))
        {
            Assert.Equal(worker.Select(r => r.Value).Order(), worker.Select(r => r.Value));
        }

        shell.Host.RunFrame();
        Assert.Equal(-1, ran[^1].Value);
    }
}
