using System.Numerics;

namespace Ostrivel.Engine.Ui;

/// <summary>
/// A node laid out inside its parent's rectangle on a canvas (y up, canvas units): anchors pick a point or an area
/// of the parent, the pivot is the point of this rectangle that sits at the anchored position, and the size delta
/// is what the rectangle adds to the anchored area.
/// </summary>
public class RectNode : Node
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private float _z;

    public RectNode(string name = "Rect") : base(name) { }

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; MarkWorldDirty(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; MarkWorldDirty(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; MarkWorldDirty(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkWorldDirty(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkWorldDirty(); } }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            MarkWorldDirty();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            MarkWorldDirty();
        }
    }

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size, keeping the anchors (the size delta takes up the difference).</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize * (_anchorMax - _anchorMin);

    /// <summary>Fills the parent: anchors (0, 0) to (1, 1), both offsets zero.</summary>
    public void FillParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        MarkWorldDirty();
    }

    /// <summary>Sets anchors, pivot, position and size in one call; the usual way to place a fixed-size element.</summary>
    public RectNode Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = size;
        MarkWorldDirty();
        return this;
    }

    protected virtual Rect ParentRect => Parent is RectNode parent ? parent.Rect : default;

    private Vector2 ParentSize => ParentRect.Size;

    protected override Vector3 ResolveLocalPosition()
    {
        var reference = AnchorReference();
        return new Vector3(reference + _anchoredPosition, _z);
    }

    protected override void ApplyLocalPosition(Vector3 value)
    {
        _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        _z = value.Z;
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        var min = parent.Min + parent.Size * _anchorMin;
        var max = parent.Min + parent.Size * _anchorMax;
        return Vector2.Lerp(min, max, _pivot);
    }
}
