namespace Ostrivel.Game.Framework.App;

/// <summary>The screen that covers the game and blocks input until the application systems are initialised.</summary>
public interface ILoadingScreen
{
    /// <summary>Shows the screen fully opaque and registers for the application systems' initialisation.</summary>
    public void Initialize(Contexts contexts);
}

/// <summary>The screen shown when the game cannot start or stops in a frame: the reason and a way to quit.</summary>
public interface IErrorScreen
{
    /// <summary>Shows <paramref name="title"/> and <paramref name="message"/> above everything else.</summary>
    public void Show(string title, string message);
}
