using System.Numerics;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine.Ui;

/// <summary>
/// A rich-text label laid out in its node's rectangle. Colour and link tags style parts of it; <see cref="FindLinkAt"/>
/// tells which link lies under a screen point. The layout is kept until the text, font size or box changes.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<StyledChar> _chars = [];
    private readonly List<string> _links = [];
    private readonly TextLayout _layout = new();
    private string _value = "";
    private float _fontSize = 36f;
    private TextAlign _align = TextAlign.Center;
    private TextVerticalAlign _verticalAlign = TextVerticalAlign.Middle;
    private bool _wordWrap = true;
    private bool _parsed;
    private bool _laidOut;
    private Vector2 _laidOutSize;
    private ITextMeasurer? _laidOutWith;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (value == _value)
            {
                return;
            }

            _value = value;
            _parsed = false;
            _laidOut = false;
        }
    }

    /// <summary>Font size in the node's units (canvas units on a canvas).</summary>
    public float FontSize { get => _fontSize; set { if (value != _fontSize) { _fontSize = value; _laidOut = false; } } }

    public TextAlign Align { get => _align; set { if (value != _align) { _align = value; _laidOut = false; } } }

    public TextVerticalAlign VerticalAlign { get => _verticalAlign; set { if (value != _verticalAlign) { _verticalAlign = value; _laidOut = false; } } }

    public bool WordWrap { get => _wordWrap; set { if (value != _wordWrap) { _wordWrap = value; _laidOut = false; } } }

    /// <summary>Images for &lt;sprite=N&gt; tags, by index; a missing entry leaves a blank of the sprite's width.</summary>
    public List<Texture?> Sprites { get; } = [];

    /// <summary>The identifiers of the text's link tags, in order of appearance.</summary>
    public IReadOnlyList<string> LinkIds
    {
        get { EnsureParsed(); return _links; }
    }

    /// <summary>The index of the link under a screen point (pixels, origin top-left), or -1.</summary>
    public int FindLinkAt(Vector2 screen)
    {
        if (Node is not RectNode rect || !CanvasMath.TryScreenToTopLeft(rect, screen, out var local))
        {
            return -1;
        }

        EnsureLayout();
        foreach (var run in _layout.Runs)
        {
            if (run.Link < 0)
            {
                continue;
            }

            if (local.X >= run.Xs[0] && local.X <= run.Xs[0] + run.Width && local.Y >= run.Top && local.Y <= run.Top + _layout.LineHeight)
            {
                return run.Link;
            }
        }
        return -1;
    }

    /// <summary>The identifier of the link under a screen point, or null.</summary>
    public string? FindLinkIdAt(Vector2 screen)
    {
        var index = FindLinkAt(screen);
        return index < 0 ? null : _links[index];
    }

    internal override void Draw(IDrawSink sink, in Matrix3x2 toScreen, float alpha)
    {
        EnsureLayout();
        foreach (var run in _layout.Runs)
        {
            // A tag colour replaces the label's colour but still fades with it.
            var color = run.Color ?? Color;
            color = color.WithAlpha((run.Color is null ? Color.A : color.A * Color.A) * alpha);
            if (color.A <= 0f)
            {
                continue;
            }

            if (run.Sprite >= 0)
            {
                var texture = run.Sprite < Sprites.Count ? Sprites[run.Sprite] : null;
                if (texture is null)
                {
                    continue;
                }

                var size = _fontSize;
                var at = Matrix3x2.CreateTranslation(run.Xs[0] + _fontSize * 0.05f, run.Top + (_layout.LineHeight - size) * 0.5f) * toScreen;
                sink.DrawQuad(at, size, size, color, texture, 0f);
                continue;
            }
            sink.DrawGlyphs(toScreen, run.Codepoints, run.Xs, run.Top + (_layout.LineHeight - _fontSize) * 0.5f, _fontSize, color);
        }
    }

    private void EnsureParsed()
    {
        if (_parsed)
        {
            return;
        }

        RichText.Parse(_value, _chars, _links);
        _parsed = true;
    }

    private void EnsureLayout()
    {
        var measurer = Node.Scene?.Context.Graphics.TextMeasurer ?? FallbackMeasurer;
        var size = Rect.Size;
        if (_laidOut && size == _laidOutSize && measurer == _laidOutWith)
        {
            return;
        }

        EnsureParsed();
        _layout.Build(_chars, size.X, size.Y, _fontSize, _align, _verticalAlign, _wordWrap, measurer);
        _laidOut = true;
        _laidOutSize = size;
        _laidOutWith = measurer;
    }

    private static readonly ITextMeasurer FallbackMeasurer = new FixedPitchMeasurer();
}
