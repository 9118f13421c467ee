namespace Ostrivel.Game.Framework.InternetConnection;

/// <summary>Checks whether the internet can be reached.</summary>
public interface IInternetConnectionService
{
    /// <summary>Starts a check; <paramref name="onResult"/> is called with the answer once it is known.</summary>
    public void CheckInternetConnection(Action<bool> onResult);
}
