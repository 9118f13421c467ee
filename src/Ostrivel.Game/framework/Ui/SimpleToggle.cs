using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>An on/off switch that flips on a click, moves its knob and swaps its icon, and tells its listeners the new state.</summary>
public sealed class SimpleToggle : Behaviour, IPointerClickHandler
{
    private const float MoveSeconds = 0.1f;
    private readonly List<Action<bool>> _onClick = [];
    private bool _isActive;
    private Tween? _moveTween;

    /// <summary>The knob's track; the knob travels its width.</summary>
    public RectNode Parent { get; set; } = null!;

    /// <summary>The knob.</summary>
    public RectNode Child { get; set; } = null!;

    public Image? Icon { get; set; }

    /// <summary>[0] shown when on, [1] when off.</summary>
    public Texture?[] Textures { get; set; } = [null, null];

    public bool IsInteractable { get; set; } = true;

    public bool IsActive => _isActive;

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable || e.Button != PointerButton.Left || !CanvasGroup.IsInteractable(Node))
        {
            return;
        }

        _isActive = !_isActive;
        Invoke(_isActive);
        UpdateVisual(true);
    }

    /// <summary>Sets the state without animation and tells the listeners, even when the state did not change.</summary>
    public void SetState(bool isActive)
    {
        _isActive = isActive;
        Invoke(isActive);
        UpdateVisual(false);
    }

    public void UpdateVisual(bool animated)
    {
        if (Icon is not null)
        {
            Icon.Texture = Textures[_isActive ? 0 : 1];
        }

        _moveTween?.Kill();
        _moveTween = null;
        var target = new Vector2(_isActive ? Parent.Width : 0f, 0f);
        if (!animated)
        {
            Child.AnchoredPosition = target;
            return;
        }

        var knob = Child;
        _moveTween = Context.Tweens.To(() => knob.AnchoredPosition, p => knob.AnchoredPosition = p, target, MoveSeconds).SetTarget(this);
    }

    public void AddClickListener(Action<bool> onClick) => _onClick.Add(onClick);

    public void RemoveClickListener(Action<bool> onClick)
    {
        var index = _onClick.LastIndexOf(onClick);
        if (index >= 0)
        {
            _onClick.RemoveAt(index);
        }
    }

    public void RemoveAllListeners() => _onClick.Clear();

    private void Invoke(bool isActive)
    {
        foreach (var listener in _onClick.ToArray())
        {
            listener(isActive);
        }
    }
}
