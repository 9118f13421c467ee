namespace Ostrivel.Game.Framework.Ui;

/// <summary>A tappable widget with click callbacks.</summary>
public interface IButton
{
    public bool IsInteractable { get; set; }

    public void AddClickListener(Action onClick);

    public void RemoveClickListener(Action onClick);

    public void RemoveAllListeners();
}
