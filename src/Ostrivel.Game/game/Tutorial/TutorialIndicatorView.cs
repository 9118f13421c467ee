/*
 * Places an arrow at its entity's position and keeps it bouncing until the entity is destroyed.
 * Build makes the template and hands the arrow node to the view; Link then moves the root but
 * animates only the arrow, so placing and bouncing do not disturb each other. The sequence loops
 * without end, which is why OnDestroyed has to kill it.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.Tutorial;

/// <summary>A bouncing arrow over the element a tutorial points at.</summary>
public sealed class TutorialIndicatorView : TovarnView
{
    public const string TemplateName = "TutorialIndicatorView";

    private Sequence? _indicatorSequence;

    public RectNode ArrowTransform { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        Node.SetAsLastSibling();
        // An entity without a position puts the indicator at the origin.
        var at = e.hasPosition ? e.position.Value : Vector2.Zero;
        Node.Position = new Vector3(at, 0f);
        var rest = ArrowTransform.AnchoredPosition;
        var sequence = Context.Tweens.Sequence();
        // One round lasts 0.7 seconds: the arrow moves 50 units along y and is squashed for 0.5,
        // then returns in 0.2. Ending at the rest position and full scale lets the loop restart
        // without a jump.
        sequence.Append(ArrowTransform.TweenAnchoredPosition(rest + new Vector2(0f, 50f), 0.5f));
        sequence.Join(ArrowTransform.TweenScale(new Vector3(1.1f, 0.9f, 1f), 0.5f));
        sequence.Append(ArrowTransform.TweenAnchoredPosition(rest, 0.2f));
        sequence.Join(ArrowTransform.TweenScale(Vector3.One, 0.2f));
        sequence.SetLoops(-1, LoopType.Restart).SetTarget(Node);
        _indicatorSequence = sequence;
    }

    public override void OnDestroyed(GameEntity e)
    {
        _indicatorSequence?.Kill();
        base.OnDestroyed(e);
    }

    public static Node Build()
    {
        var root = new RectNode(TemplateName).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(120f));
        var arrow = new RectNode("Arrow").Place(new Vector2(0.5f), new Vector2(0f, 110f), new Vector2(110f));
        arrow.AddComponent(new Image { RaycastTarget = false });
        arrow.AddComponent(new IconImage { Icon = UiIcons.Arrow });
        root.AddChild(arrow);
        root.AddComponent(new TutorialIndicatorView { ArrowTransform = arrow });
        return root;
    }
}
