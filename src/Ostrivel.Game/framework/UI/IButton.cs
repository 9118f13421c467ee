namespace Ostrivel.Game.Framework.UI;

/// <summary>A tappable widget with click callbacks.</summary>
public interface IButton
{
    bool IsInteractable { get; set; }

    void AddClickListener(Action onClick);

    void RemoveClickListener(Action onClick);

    void RemoveAllListeners();
}
