namespace Ostrivel.Game.Framework.InternetConnection;

/// <summary>Runs one reachability check and answers through the callback, at once or frames later.</summary>
public interface IInternetConnectionWrapper
{
    public void CheckInternetConnection(Action<bool> onChanged);
}

/// <summary>The check service of every build: hands the check to its wrapper.</summary>
public sealed class InternetConnectionService(IInternetConnectionWrapper wrapper) : IInternetConnectionService
{
    private readonly IInternetConnectionWrapper _wrapper = wrapper;

    public void CheckInternetConnection(Action<bool> onResult) => _wrapper.CheckInternetConnection(onResult);
}

/// <summary>The wrapper over the run's one <see cref="ConnectionProber"/>.</summary>
public sealed class InternetConnectionWrapper(ConnectionProber prober) : IInternetConnectionWrapper
{
    public void CheckInternetConnection(Action<bool> onChanged) => prober.CheckConnection(onChanged);
}

/// <summary>A check service whose answer the debug options set by hand.</summary>
public sealed class DebugInternetConnectionService : IInternetConnectionService
{
    public bool IsConnected { get; private set; } = true;

    public void SetConnectionState(bool state) => IsConnected = state;

    public void CheckInternetConnection(Action<bool> onResult) => onResult(IsConnected);
}

/// <summary>A wrapper whose answers alternate, starting with true; for trying the screens by hand.</summary>
public sealed class DebugConnectDisconnectInternetConnectionWrapper : IInternetConnectionWrapper
{
    private bool _isConnected;

    public bool IsConnected => _isConnected = !_isConnected;

    public void CheckInternetConnection(Action<bool> onChanged) => onChanged(IsConnected);
}

/// <summary>Makes the check services.</summary>
public static class InternetConnectionServiceFactory
{
    public static IInternetConnectionService Create(ConnectionProber prober) => new InternetConnectionService(new InternetConnectionWrapper(prober));

    public static IInternetConnectionService CreateDebug() => new DebugInternetConnectionService();
}
