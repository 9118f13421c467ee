/*
 * Creates nodes, attaches them to a parent and adds drawing or button components, so a template
 * can be written as nested calls. Rect makes a node of a given size and FillChild one that
 * stretches over its parent; the other builders put boxes, icons and labels on these. Both button
 * builders share one shape: a root that holds the group and the button, a shadow, and a face that
 * is animated and takes the touches. Children are added back to front, because a later child is
 * drawn over an earlier one.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.ScreenLook;

/// <summary>Builders for the pieces the play screen's templates are made of.</summary>
public static class UiParts
{
    public static RectNode Rect(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var node = new RectNode(name).Place(anchor, position, size, pivot);
        parent.AddChild(node);
        return node;
    }

    public static Image Box(RectNode node, Color color, float radius, bool raycast = false)
    {
        return node.AddComponent(new Image { Color = color, CornerRadius = radius, RaycastTarget = raycast });
    }

    public static Image Icon(Node parent, string icon, Vector2 size, Color tint)
    {
        var node = Rect(parent, icon + "Icon", new Vector2(0.5f), Vector2.Zero, size);
        // Not a raycast target, so the icon does not take the touch from the button face it lies
        // on.
        var image = node.AddComponent(new Image { Color = tint, RaycastTarget = false });
        node.AddComponent(new IconImage { Icon = icon });
        return image;
    }

    public static StyledLabel Label(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, LabelStyle style, float outline = 4f)
    {
        var node = Rect(parent, name, anchor, position, size);
        return StyledLabel.Create(node, fontSize, style, outline);
    }

    /// <summary>A round cream button with an icon and a soft shadow; its group shows whether it can be pressed.</summary>
    public static IconButton RoundButton(Node parent, string name, string icon, Vector2 anchor, Vector2 position, float diameter = 168f)
    {
        var root = Rect(parent, name, anchor, position, new Vector2(diameter), new Vector2(0.5f));
        var group = root.AddComponent(new CanvasGroup());
        // Added before the face so that it is drawn beneath it; the shift of 8 units down leaves
        // just a lower rim in sight.
        var shadow = Rect(root, "Shadow", new Vector2(0.5f), new Vector2(0f, -8f), new Vector2(diameter));
        // A radius of half the side turns the square box into a circle: 84 for the default
        // diameter of 168.
        Box(shadow, UiLook.Shadow, diameter / 2f);
        var face = Rect(root, "Face", new Vector2(0.5f), Vector2.Zero, new Vector2(diameter));
        Box(face, UiLook.Cream, diameter / 2f, raycast: true);
        Icon(face, icon, new Vector2(diameter * 0.56f), UiLook.ButtonIcon);
        // The face alone is handed over for animation, so the shadow, its sibling, is not moved
        // along with it.
        return root.AddComponent(new IconButton { AnimatedTransform = face, CanvasGroup = group });
    }

    /// <summary>A wide rounded button with a label, for the panel after a win.</summary>
    public static (IconButton Button, StyledLabel Label) WideButton(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var root = Rect(parent, name, anchor, position, size, new Vector2(0.5f));
        var group = root.AddComponent(new CanvasGroup());
        var shadow = Rect(root, "Shadow", new Vector2(0.5f), new Vector2(0f, -8f), size);
        // Half the height as radius rounds both ends into full semicircles, whatever the width.
        Box(shadow, UiLook.Shadow, size.Y / 2f);
        var face = Rect(root, "Face", new Vector2(0.5f), Vector2.Zero, size);
        Box(face, color, size.Y / 2f, raycast: true);
        // White on the deep faces, the card's near-black on the bright ones (gold), whichever reads.
        var text = Contrast.TextOn(color);
        // White text gets a dark green outline, while near-black text gets the face's own colour,
        // which makes its outline vanish into the face. UiLook.Go gives white a ratio of about
        // 5.1, above the minimum of 4.5, so it keeps white; UiLook.Gold gives about 1.5 and takes
        // the near-black.
        var label = StyledLabel.Create(FillChild(face, "Label"), 64f, new LabelStyle(text, text == Color.White ? Color.FromBytes(27, 94, 32, 200) : color), 3f);
        return (root.AddComponent(new IconButton { AnimatedTransform = face, CanvasGroup = group }), label);
    }

    /// <summary>A coin amount with the coin icon in a dark pill.</summary>
    public static CoinTagView CoinTag(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var root = Rect(parent, name, anchor, position, size, new Vector2(0.5f));
        Box(root, UiLook.Pill, size.Y / 2f);
        var text = FillChild(root, "Label").AddComponent(new Text { FontSize = fontSize, Color = Color.White, WordWrap = false });
        return root.AddComponent(new CoinTagView { Label = text });
    }

    /// <summary>
    /// Takes no size, since the node follows its parent's.
    /// </summary>
    public static RectNode FillChild(Node parent, string name)
    {
        var node = new RectNode(name);
        node.FillParent();
        parent.AddChild(node);
        return node;
    }
}
