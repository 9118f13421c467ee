using System.Numerics;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>
/// A horizontal pager: pages one reference width apart, a release snaps to the nearest page, and a
/// fling turns at most one page.
/// </summary>
public sealed class ScrollRectOuter : ScrollArea
{
    private const float SnapSeconds = 0.3f;

    private Action<int>? _onPageSelected;
    private int _activePage;
    private float _referenceWidth = 1080f;
    private Tween? _snapTween;
    private float _velocity;
    private float _xLast;
    private int _pageCount;

    public int ActivePage => _activePage;

    public float ReferenceWidth { get => _referenceWidth; set => _referenceWidth = value; }

    public void Setup(int activePage, int pageCount)
    {
        _activePage = activePage;
        _pageCount = pageCount;
        Content.SetSize(new Vector2(_referenceWidth * pageCount, Content.Height));
    }

    public void AddPageSelectedListener(Action<int> onPageSelected) => _onPageSelected = onPageSelected;

    public void SetToPage(int currentPage) => Content.AnchoredPosition = new Vector2(-_referenceWidth * currentPage, 0f);

    public override void OnBeginDrag(PointerEvent e)
    {
        _snapTween?.Kill();
        base.OnBeginDrag(e);
        _velocity = 0f;
        _xLast = Content.AnchoredPosition.X;
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        var target = SnapTarget(Content.AnchoredPosition.X, _velocity, _referenceWidth, _pageCount);
        var to = new Vector2(_referenceWidth * target, Content.AnchoredPosition.Y);
        _snapTween = Content.TweenAnchoredPosition(to, SnapSeconds);
    }

    protected override void Update()
    {
        var x = Content.AnchoredPosition.X;
        _velocity = TrackVelocity(_velocity, x, _xLast, Context.Time.DeltaTime);
        _xLast = x;

        var page = (int)MathF.Abs(MathF.Round(x / _referenceWidth));
        if (page != _activePage)
        {
            _activePage = page;
            _onPageSelected?.Invoke(page);
        }
    }

    protected override void OnDestroy() => _snapTween?.Kill();

    /// <summary>
    /// The page offset (0, -1, -2, …) a release at <paramref name="x"/> snaps to: the nearest page of
    /// where the content would coast in half a second, at most one page from the nearest one now.
    /// </summary>
    public static int SnapTarget(float x, float velocity, float referenceWidth, int pageCount)
    {
        var current = (int)MathF.Round(x / referenceWidth);
        var projected = (int)MathF.Round((x + 0.5f * velocity) / referenceWidth);
        var target = Math.Clamp(projected, current - 1, current + 1);
        return Math.Clamp(target, Math.Min(0, 1 - pageCount), 0);
    }

    /// <summary>
    /// The content's smoothed speed in canvas units per second. A frame without scaled time (the game
    /// paused at time scale 0) says nothing about the speed, so the last speed is kept instead of
    /// dividing by zero.
    /// </summary>
    public static float TrackVelocity(float velocity, float x, float xLast, float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return velocity;
        }

        return velocity + Math.Clamp(10f * deltaTime, 0f, 1f) * ((x - xLast) / deltaTime - velocity);
    }
}
