/*
 * Checks the pop-up templates by their structure and the event's closing screens by playing them.
 * The first test builds each template the engine knows and inspects the node trees without showing
 * them. The second starts the game from a savegame whose event is finished, taps the reward away
 * and watches the end screen take its place. The helpers at the bottom find a screen, tap a node
 * and walk a tree.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.EventPack;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.ScreenLook;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.Screen;

/// <summary>
/// Screens opened over other screens, on the whole game tree: no card lets what lies behind it read
/// through, and the event's end and reward cards come one after the other.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class ScreenStackTests
{
    /// <summary>
    /// A card is a node named "Container". Its parent must carry an image in the dim colour that
    /// takes touches, and the card's own image must have an alpha of exactly 1.
    /// </summary>
    [Fact]
    public void Every_pop_up_card_of_every_template_is_opaque_over_a_layer_that_dims_and_blocks_what_lies_behind()
    {
        using var play = new PlayFrames();
        play.RunFrame();
        var templates = play.Host.Engine.Templates;
        var cards = new List<string>();
        foreach (var name in templates.Names)
        {
            // The root itself is not among its descendants, so each card found here has a parent.
            foreach (var card in Descendants(templates.Build(name)!).Where(n => n.Name == "Container"))
            {
                var where = name + "/" + card.Parent!.Name + "/" + card.Name;
                var dim = card.Parent.GetComponent<Image>();
                Assert.True(dim is { RaycastTarget: true } && dim.Color == UiLook.Dim, $"{where} stands on no dimming layer that takes the touches behind it");
                Assert.True(card.GetComponent<Image>() is { Color.A: 1f }, $"{where} is see-through");
                // The names are collected for the check at the end: without it, renaming the
                // containers would leave the loop with nothing to test and it would still pass.
                cards.Add(name);
            }
        }

        // The shop and its "no ad" note, settings, daily reward, rate prompt, the event's panel, end and reward, the badges' two.
        Assert.Superset(
            new HashSet<string> { "ShopView", "AdNotPossibleView", "SettingsView", "DailyRewardView", "RateUsView", EventScreens.PanelView, EventScreens.EndView, EventScreens.RewardView },
            cards.ToHashSet());
    }

    [Fact]
    public void A_finished_pack_shows_its_reward_first_and_its_end_screen_only_once_the_reward_is_collected()
    {
        // The week the bed's clock starts in, so the start of its event keeps the record.
        var week = EventExtensions.TryGetCurrentEventData(new Microsoft.Extensions.Time.Testing.FakeTimeProvider().GetUtcNow().UtcDateTime)?.EventID ?? 0;
        var count = TestLevelStore.Shipped().EventLevelCount;
        // Completed levels are stored as a zero-based index, so count - 1 means all are done: with
        // 10 levels the index is 9 and the end screen reads 10/10.
        var savegame = new OstrivelSavegame { EventSavegame = new EventSavegame { EventID = week, HighestCompletedLevel = count - 1 } };
        using var play = new PlayFrames(savegame);
        play.RunFrames(10);
        // Both screens already exist at this point and differ only in being active, so they can be
        // looked up once and checked again after the tap.
        var reward = Screen(play, EventScreens.RewardView);
        var end = Screen(play, EventScreens.EndView);
        Assert.True(reward.ActiveInHierarchy);
        Assert.False(end.ActiveInHierarchy);

        Tap(play, reward.Find("Container/OkayButton")!);
        play.RunFrames(10);

        Assert.Null(play.Game.eventRewardReadyEntity);
        Assert.True(end.ActiveInHierarchy);
        // The angle brackets match the markup tags around the word in the label's raw value.
        Assert.Contains(">Congratulations<", end.Find("Container/EndBand/EndText")!.GetComponent<StyledLabel>()!.Value, StringComparison.Ordinal);
        Assert.Equal(count + "/" + count, end.Find("Container/CompletedLevelsLabel")!.GetComponent<StyledLabel>()!.Value);
    }

    /// <summary>
    /// Single throws if the template has no live entity or more than one, so a screen opened twice
    /// fails here.
    /// </summary>
    private static Node Screen(PlayFrames play, string template) =>
        play.Game.GetEntities().Single(e => e.hasAsset && e.asset.Value == template && !e.isDestroyed).tovarnView.Value.Node.Find("Screen")!;

    /// <summary>
    /// Clicks the node's middle in screen pixels through the host, so a layer above it can catch
    /// the touch, then runs one frame.
    /// </summary>
    private static void Tap(PlayFrames play, Node node)
    {
        var rect = (RectNode)node;
        var canvas = CanvasMath.RootCanvas(rect)!;
        play.Host.Click(Vector2.Transform(new Vector2(rect.Width / 2f, rect.Height / 2f), CanvasMath.TopLeftToScreen(rect, canvas.ScreenSize.Y)));
        play.RunFrame();
    }

    /// <summary>
    /// Walks depth first, each child before its own children, and leaves out the starting node.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }
}
