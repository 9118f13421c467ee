using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>
/// A button that shrinks a little while pressed and shows that it is off by fading its group to
/// <see cref="InactiveOpacity"/>. Only the primary button presses and clicks it.
/// </summary>
public sealed class IconButton : Behaviour, IButton, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressedScale = 0.9f;
    private const float PressSeconds = 0.1f;

    private readonly ClickActions _onClick = new();
    private Tween? _sequence;
    private bool _isInteractable = true;

    public float InactiveOpacity { get; set; } = 0.4f;

    /// <summary>The node that scales on a press; the button's own node when left empty.</summary>
    public Node? AnimatedTransform { get; set; }

    /// <summary>The group whose alpha shows the state; none leaves the look unchanged.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public bool IsInteractable
    {
        get => _isInteractable;
        set => SetInteractable(value);
    }

    public void SetInteractable(bool value)
    {
        _isInteractable = value;
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = value ? 1f : InactiveOpacity;
        }
    }

    public void AddClickListener(Action onClick) => _onClick.Add(onClick);

    public void RemoveClickListener(Action onClick) => _onClick.Remove(onClick);

    public void RemoveAllListeners() => _onClick.Clear();

    public void OnPointerClick(PointerEvent e) => _onClick.Click(e, _isInteractable, Node);

    /// <summary>A press from elsewhere than the pointer (the back key): the same actions, under the same rules; false when the button cannot be pressed now.</summary>
    public bool Click() => _onClick.Click(_isInteractable, Node);

    public void OnPointerDown(PointerEvent e) => Press(e, PressedScale);

    public void OnPointerUp(PointerEvent e) => Press(e, 1f);

    protected override void OnDestroy() => _sequence?.Kill();

    private void Press(PointerEvent e, float scale)
    {
        if (!_isInteractable || e.Button != PointerButton.Left)
        {
            return;
        }

        _sequence?.Kill();
        _sequence = (AnimatedTransform ?? Node).TweenScale(new Vector3(scale), PressSeconds);
    }
}
