/*
 * Checks the tutorial arrow: where it is placed, how it moves, and when the first puzzle tutorial
 * asks for it. The constructor runs one frame, which creates the main canvas that the first test
 * adds nodes to. That test goes through the whole feature, from a marked node and a request to the
 * animated view. The second calls the start system by hand and counts the requests it makes.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Views.Support;
using Ostrivel.Game.Tutorial;

namespace Ostrivel.Game.Tests.Screen;

[Collection(ViewCollection.Name)]
public sealed class TutorialIndicatorTests : IDisposable
{
    private readonly ViewFrames _frames = new((contexts, engine) =>
    {
        var services = GameServices.ForTests(engine);
        contexts.game.SetMainCanvasConfig(new CanvasConfig());
        return [new MainCanvasFeature(contexts, services), new TutorialFeature(contexts, services), new AssetFeature(contexts, services)];
    }, engine => MainScene.Build(engine, Color.Black));

    public TutorialIndicatorTests() => _frames.RunFrame();

    public void Dispose() => _frames.Dispose();

    private GameContext Game => _frames.Contexts.game;

    /// <summary>
    /// Valid only after the first frame, which the constructor runs.
    /// </summary>
    private Node MainCanvas => Game.mainCanvasEntity!.tovarnView.Value.Node;

    [Fact]
    public void A_request_puts_a_bouncing_arrow_over_the_marked_element_on_top_of_the_canvas()
    {
        var target = new RectNode("FirstPuzzle").Place(new Vector2(0.5f), new Vector2(120f, -300f), new Vector2(200f));
        target.AddComponent(new TutorialTargetView { Tutorial = TutorialTarget.FirstPuzzle });
        MainCanvas.AddChild(target);
        // This sibling comes after the target, so the check for the last child proves that the
        // arrow is put above everything, not just above its target.
        MainCanvas.AddChild(new RectNode("Later"));
        // The target's entity is registered during a frame, and the request below needs it.
        _frames.RunFrame();
        Assert.NotNull(Game.GetEntityWithTutorialTarget(TutorialTarget.FirstPuzzle));

        Game.ShowTutorial(TutorialTarget.FirstPuzzle);
        _frames.RunFrame();
        _frames.RunFrame();

        var indicator = Game.GetEntitiesWithTutoriaIndicator(TutorialTarget.FirstPuzzle).Single();
        var view = (TutorialIndicatorView)indicator.tovarnView.Value;
        Assert.Same(MainCanvas, view.Node.Parent);
        Assert.Same(view.Node, MainCanvas.Children[^1]);
        Assert.Equal(new Vector2(target.Position.X, target.Position.Y), indicator.position.Value);
        Assert.Equal(target.Position, view.Node.Position);

        // Up 50 while squashing to (1.1, 0.9) in 0.5 s, back in 0.2 s, without end.
        var heights = new List<float>();
        var widths = new List<float>();
        // One bounce takes 0.5 + 0.2 = 0.7 seconds, so 1.4 seconds cover two of them.
        for (var t = 0.0; t < 1.4; t += _frames.Host.FrameSeconds)
        {
            _frames.RunFrame();
            heights.Add(view.ArrowTransform.AnchoredPosition.Y);
            widths.Add(view.ArrowTransform.LocalScale.X);
        }

        // Frames sample the curve at fixed steps and may miss its exact top, so the height is
        // compared in whole units and the widths to two decimals.
        Assert.Equal(50f, heights.Max() - heights.Min(), 0);
        Assert.Equal(1.1f, widths.Max(), 2);
        Assert.Equal(1f, widths.Min(), 2);
        // Counts the peaks. A peak is higher than the frame before and not lower than the one
        // after, so a top held for two frames counts once: in 48, 50, 50, 47 only the first 50
        // qualifies.
        Assert.Equal(2, heights.Where((h, i) => i > 0 && i < heights.Count - 1 && h > heights[i - 1] && h >= heights[i + 1]).Count());
        // The request is used up once the arrow is there.
        Assert.Empty(Game.GetGroup(GameMatcher.ShowTutorial).GetEntities());
    }

    /// <summary>
    /// With no level completed, the two runs of the system together make exactly one request; with
    /// level 0 completed they make none.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 0 }, 0)]
    public void The_first_puzzle_tutorial_asks_for_the_arrow_until_the_first_level_is_solved(int[] completed, int requests)
    {
        var savegame = new OstrivelSavegame();
        savegame.PuzzleSavegame.LevelSavegame.CompletedLevels.AddRange(completed);
        Game.SetGameSavegame(savegame);
        // The system is built and run by hand, and no frame runs in this test after the
        // constructor's, so the counter sees only this system's requests.
        var system = new StartPuzzleTutorialSystem(_frames.Contexts);
        var asked = 0;
        // Counts additions as they happen, and is attached before the first run so that none is
        // missed.
        Game.GetGroup(GameMatcher.ShowTutorial).OnEntityAdded += (_, _, _, _) => asked++;

        Game.CreateEntity().AddTutorialTarget(TutorialTarget.PuzzleSelector);
        system.Execute();
        Game.CreateEntity().AddTutorialTarget(TutorialTarget.FirstPuzzle);
        system.Execute();

        Assert.Equal(requests, asked);
    }

    private sealed class CanvasConfig : IMainCanvasConfig
    {
        public Vector2 ReferenceResolution => new(1080f, 1920f);
    }
}
