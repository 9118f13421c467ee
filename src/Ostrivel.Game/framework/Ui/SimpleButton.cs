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
        if (e.Button == PointerButton.Left)
        {
            Click();
        }
    }

    /// <summary>A press from elsewhere than the pointer (the back key), under the same rules; false when it cannot be pressed now.</summary>
    public bool Click()
    {
        if (!IsInteractable || !CanvasGroup.IsInteractable(Node))
        {
            return false;
        }

        // A listener may add or remove listeners; this click goes to those present when it came.
        foreach (var listener in _onClick.ToArray())
        {
            listener();
        }

        return true;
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
