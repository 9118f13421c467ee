using System.Numerics;

namespace Ostrivel.Engine.Ui;

/// <summary>
/// The root of a UI tree. It is sized from a reference resolution: the scale factor blends between matching the
/// screen's width (match 0) and its height (match 1), geometrically, and the canvas then spans the whole screen
/// in canvas units. Canvas space has its origin at the lower-left corner with y up.
/// </summary>
public sealed class Canvas : RectNode
{
    private Vector2 _referenceResolution = new(1080f, 1920f);
    private float _match;

    public Canvas(string name = "Canvas") : base(name)
    {
        AnchorMin = AnchorMax = Pivot = Vector2.Zero;
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0f || value.Y <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Reference resolution must be positive");
            }

            _referenceResolution = value;
        }
    }

    /// <summary>0 scales with the screen width, 1 with its height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvases draw in ascending order; later ones sit on top and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Screen size in pixels the canvas was last laid out for.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The scale factor of the reference resolution on a screen of this size.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>Lays the canvas out for a screen of this many pixels.</summary>
    public void ApplyScreen(int width, int height)
    {
        var screen = new Vector2(width, height);
        var scale = ComputeScaleFactor(screen, _referenceResolution, _match);
        if (screen == ScreenSize && scale == ScaleFactor)
        {
            return;
        }

        ScreenSize = screen;
        ScaleFactor = scale;
        LocalScale = new Vector3(scale, scale, 1f);
        SizeDelta = screen / scale;
    }

    /// <summary>A screen pixel (origin top-left, y down) in canvas space (origin bottom-left, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X / ScaleFactor, (ScreenSize.Y - screen.Y) / ScaleFactor);

    protected override Rect ParentRect => default;
}
