using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>A button that calls its listeners, in the order added, on a primary-button click while interactable.</summary>
public sealed class SimpleButton : Behaviour, IButton, IPointerClickHandler
{
    private readonly List<Action> _onClick = [];

    public bool IsInteractable { get; set; } = true;

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable || e.Button != PointerButton.Left || !CanvasGroup.IsInteractable(Node))
        {
            return;
        }

        // A listener may add or remove listeners; this click goes to those present when it came.
        foreach (var listener in _onClick.ToArray())
        {
            listener();
        }
    }

    public void AddClickListener(Action onClick) => _onClick.Add(onClick);

    /// <summary>Removes the last occurrence of <paramref name="onClick"/>.</summary>
    public void RemoveClickListener(Action onClick)
    {
        var index = _onClick.LastIndexOf(onClick);
        if (index >= 0)
        {
            _onClick.RemoveAt(index);
        }
    }

    public void RemoveAllListeners() => _onClick.Clear();
}
