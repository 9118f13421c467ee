/*
 * Animates the screen in and out as its entity's open state changes. Link subscribes and leaves
 * the sliding part hidden; opening and closing each replace the sequence held in one shared field,
 * so a new slide ends the one before it. The back button only clears isOpen, and the closing slide
 * follows from that change.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.LevelSelector;

/// <summary>The level selector screen: slides in from the right and fades in when opened, out again when closed.</summary>
public sealed class LevelSelectorView : TovarnView, IOpenListener, IOpenRemovedListener
{
    public const string TemplateName = "LevelSelectorView";

    private const float SlideSeconds = 0.3f;

    private Sequence? _sequence;

    public Image Background { get; set; } = null!;

    public CanvasGroup CanvasGroup { get; set; } = null!;

    public IconButton BackButton { get; set; } = null!;

    /// <summary>The sliding part; the screen's root stays in place.</summary>
    public RectNode Screen { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddOpenListener(this);
        e.AddOpenRemovedListener(this);
        if (contexts.game.hasBoardConfig)
        {
            Background.Color = contexts.game.boardConfig.Value.BackgroundColor;
        }

        BackButton.AddClickListener(() => _linkedEntity.isOpen = false);
        Screen.SetActive(false);
    }

    public void OnOpen(GameEntity entity)
    {
        // A closing slide still under way would hide the screen when it completes, so it is
        // stopped before reopening.
        _sequence?.Kill();
        Screen.SetActive(true);
        Node.SetAsLastSibling();
        CanvasGroup.Alpha = 0f;
        Screen.AnchoredPosition = new Vector2(Width, 0f);
        // Taps are caught from the start, but the buttons stay dead until the slide ends, so a tap
        // meanwhile neither reaches the game underneath nor starts a level.
        CanvasGroup.BlocksRaycasts = true;
        CanvasGroup.Interactable = false;
        var sequence = Context.Tweens.Sequence();
        sequence.Append(CanvasGroup.TweenAlpha(1f, SlideSeconds));
        sequence.Join(Screen.TweenAnchoredPosition(Vector2.Zero, SlideSeconds));
        sequence.OnComplete(() => CanvasGroup.Interactable = true);
        sequence.SetTarget(Node);
        _sequence = sequence;
    }

    public void OnOpenRemoved(GameEntity entity)
    {
        _sequence?.Kill();
        CanvasGroup.BlocksRaycasts = false;
        CanvasGroup.Interactable = false;
        var sequence = Context.Tweens.Sequence();
        sequence.Append(CanvasGroup.TweenAlpha(0f, SlideSeconds));
        sequence.Join(Screen.TweenAnchoredPosition(new Vector2(Width, 0f), SlideSeconds));
        // Hidden only once the slide is over; doing it sooner would cut the fade short.
        sequence.OnComplete(() => Screen.SetActive(false));
        sequence.SetTarget(Node);
        _sequence = sequence;
    }

    public override void OnDestroyed(GameEntity e)
    {
        _sequence?.Kill();
        base.OnDestroyed(e);
    }

    /// <summary>
    /// Falls back to 1080 while the node has no width, because a zero offset would leave nothing to
    /// slide.
    /// </summary>
    private float Width => ((RectNode)Node).Width is > 0f and var width ? width : PageView.ReferenceWidth;
}
