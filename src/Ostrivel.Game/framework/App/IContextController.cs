namespace Ostrivel.Game.Framework.App;

/// <summary>Runs one system tree for the entry behaviour: start-up first, then the application.</summary>
public interface IContextController
{
    /// <summary>Builds the tree and runs its initialise pass.</summary>
    public void Initialize();

    /// <summary>Runs one frame: the execute pass, then the cleanup pass if the tree is still there.</summary>
    public void OnUpdate();

    /// <summary>The application is pausing (true) or resuming (false).</summary>
    public void OnPause(bool pauseStatus);

    /// <summary>Ends the controller's life.</summary>
    public void OnTeardown();
}
