using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>The click callbacks of a button and the rule for when a click reaches them.</summary>
public sealed class ClickActions
{
    private readonly List<Action> _actions = [];

    public void Add(Action onClick) => _actions.Add(onClick);

    public void Remove(Action onClick) => _actions.Remove(onClick);

    public void Clear() => _actions.Clear();

    /// <summary>Calls the actions in the order added, for a primary click on an interactable button not inside a closed group.</summary>
    public void Click(PointerEvent e, bool interactable, Node node)
    {
        if (e.Button == PointerButton.Left)
        {
            Click(interactable, node);
        }
    }

    /// <summary>The same without a pointer; false when nothing was called.</summary>
    public bool Click(bool interactable, Node node)
    {
        if (!interactable || !CanvasGroup.IsInteractable(node))
        {
            return false;
        }

        // An action may add or remove actions; this click goes to those present when it came.
        foreach (var action in _actions.ToArray())
        {
            action();
        }

        return true;
    }
}
