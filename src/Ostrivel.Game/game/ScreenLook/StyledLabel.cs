using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.ScreenLook;

/// <summary>A fill colour and an outline colour: text that reads on the dark backdrops and the bright event gradients alike.</summary>
public readonly record struct LabelStyle(Color Fill, Color Outline);

/// <summary>
/// A label drawn over eight copies of itself nudged out in every direction, which gives it an
/// outline. The copies are children drawn before the fill, so they sit behind it.
/// </summary>
public sealed class StyledLabel : Behaviour
{
    private static readonly Vector2[] Nudges =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    private readonly List<Text> _outline = [];
    private Text _fill = null!;

    public Text Fill => _fill;

    public string Value
    {
        get => _fill.Value;
        set
        {
            _fill.Value = value;
            foreach (var copy in _outline)
            {
                copy.Value = value;
            }
        }
    }

    public void SetStyle(LabelStyle style)
    {
        _fill.Color = style.Fill;
        foreach (var copy in _outline)
        {
            copy.Color = style.Outline;
        }
    }

    /// <summary>Builds the label's node tree on <paramref name="node"/>: outline copies, then the fill.</summary>
    public static StyledLabel Create(RectNode node, float fontSize, LabelStyle style, float outlineWidth = 4f, TextAlign align = TextAlign.Center)
    {
        var label = node.AddComponent(new StyledLabel());
        foreach (var nudge in Nudges)
        {
            var copyNode = new RectNode("Outline");
            copyNode.FillParent();
            copyNode.AnchoredPosition = nudge * outlineWidth;
            label._outline.Add(copyNode.AddComponent(new Text { FontSize = fontSize, Align = align, WordWrap = false }));
            node.AddChild(copyNode);
        }

        var fillNode = new RectNode("Fill");
        fillNode.FillParent();
        label._fill = fillNode.AddComponent(new Text { FontSize = fontSize, Align = align, WordWrap = false });
        node.AddChild(fillNode);
        label.SetStyle(style);
        return label;
    }
}
