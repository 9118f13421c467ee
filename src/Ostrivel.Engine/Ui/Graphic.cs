using System.Numerics;

namespace Ostrivel.Engine.Ui;

/// <summary>Something drawn on a canvas inside its node's rectangle; it can also be what a pointer hits.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the graphic receives pointer hits, even when fully transparent.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectNode Rect => Node as RectNode
        ?? throw new InvalidOperationException($"{GetType().Name} on {Node} needs a RectNode");

    /// <summary>Whether a point in the node's own space is on the graphic.</summary>
    public virtual bool Contains(Vector2 local) => Rect.Rect.Contains(local);

    internal abstract void Draw(IDrawSink sink, in Matrix3x2 toScreen, float alpha);
}

/// <summary>Multiplies the alpha of everything below it and decides whether that part of the UI takes input.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>Widgets below a group that is not interactable ignore clicks (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, graphics below this group are not hit, so the pointer reaches what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True unless a live group on <paramref name="node"/> or above it is not interactable.</summary>
    public static bool IsInteractable(Node node)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            var group = current.GetComponent<CanvasGroup>();
            if (group is { IsActiveAndEnabled: true, Interactable: false })
            {
                return false;
            }
        }
        return true;
    }
}

/// <summary>An invisible graphic that catches every pointer hit on its rectangle, for example over the whole screen.</summary>
public sealed class InputBlocker : Graphic
{
    protected override void Awake()
    {
        if (Node is RectNode rect)
        {
            rect.FillParent();
        }
    }

    internal override void Draw(IDrawSink sink, in Matrix3x2 toScreen, float alpha) { }
}
