/*
 * Lays out one dot per page, centred on the parent, and restyles the whole row when the selection
 * moves; SetCount has to run before SetActive, which only touches dots already built.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.LevelSelector;

/// <summary>A row of page dots; the selected page's dot is full and large.</summary>
public sealed class DotsView : Behaviour
{
    private const float DotSize = 28f;
    private const float DotGap = 46f;

    private readonly List<Image> _dots = [];

    public RectNode DotParent { get; set; } = null!;

    public IReadOnlyList<Image> Dots => _dots;

    public void SetCount(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Offsets are centred on zero: three dots land at -46, 0 and 46, two at -23 and 23.
            var dot = UiParts.Rect(DotParent, "Dot" + i, new Vector2(0.5f), new Vector2((i - (count - 1) / 2f) * DotGap, 0f), new Vector2(DotSize));
            _dots.Add(UiParts.Box(dot, Color.White, DotSize / 2f));
        }
    }

    public void SetActive(int index)
    {
        for (var i = 0; i < _dots.Count; i++)
        {
            var active = i == index;
            _dots[i].Color = active ? Color.White : Color.White.WithAlpha(0.4f);
            _dots[i].Node.LocalScale = new Vector3(active ? 1f : 0.8f);
        }
    }
}
