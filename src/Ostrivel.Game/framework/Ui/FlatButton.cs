/*
 * Turns pointer events into two separate effects: a press or release fades the background's alpha
 * through Shade, while a click goes to ClickActions, which holds the listeners and decides whether
 * they run. Both read IsInteractable at the moment of the event. BackgroundImage must be set
 * before Awake, which makes it transparent at rest.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>A button that shows a press by shading its background; only the primary button uses it.</summary>
public sealed class FlatButton : Behaviour, IButton, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressedShade = 0.5f;
    private const float PressSeconds = 0.1f;

    private readonly ClickActions _onClick = new();
    private Tween? _sequence;

    /// <summary>The image whose alpha shows a press; its colour is kept.</summary>
    public Image BackgroundImage { get; set; } = null!;

    public bool IsInteractable { get; set; } = true;

    public void SetInteractable(bool value) => IsInteractable = value;

    public void AddClickListener(Action onClick) => _onClick.Add(onClick);

    public void RemoveClickListener(Action onClick) => _onClick.Remove(onClick);

    public void RemoveAllListeners() => _onClick.Clear();

    public void OnPointerClick(PointerEvent e) => _onClick.Click(e, IsInteractable, Node);

    public void OnPointerDown(PointerEvent e) => Shade(e, PressedShade);

    public void OnPointerUp(PointerEvent e) => Shade(e, 0f);

    protected override void Awake() => BackgroundImage.Color = BackgroundImage.Color.WithAlpha(0f);

    protected override void OnDestroy() => _sequence?.Kill();

    private void Shade(PointerEvent e, float alpha)
    {
        if (!IsInteractable || e.Button != PointerButton.Left)
        {
            return;
        }

        // A release within the 0.1 seconds of the press fade would otherwise leave two tweens
        // writing the same alpha, one towards 0.5 and one towards 0.
        _sequence?.Kill();
        _sequence = BackgroundImage.TweenAlpha(alpha, PressSeconds);
    }
}
