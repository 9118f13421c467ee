/*
 * Swaps the connection service held in the service context for one whose answer is set through a
 * debug option. Switching on remembers the service found there and puts the hand-set one in its
 * place; switching off restores the remembered one. Both options work through the properties, and
 * one hand-set service is kept for the container's lifetime.
 */
using Ostrivel.Game.Framework.InternetConnection;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>The "Internet" group: a connection check whose answer is set by hand.</summary>
public sealed class InternetConnectionCheatContainer(Contexts contexts, GameServices services) : AbstractCheatContainer(contexts, services)
{
    public const string KCategoryName = "Internet";

    private readonly DebugInternetConnectionService _debugInterNetConnectionService = new();
    private bool _useDebugInternetService;
    private IInternetConnectionService? _realService;

    public override string CategoryName => KCategoryName;

    /// <summary>Switches to the hand-set check; off puts back the check the game was using.</summary>
    public bool UseDebugInternetService
    {
        get => _useDebugInternetService;
        set
        {
            _useDebugInternetService = value;
            if (value)
            {
                // Once a service is remembered, ??= keeps it, so setting true twice does not
                // overwrite it with the hand-set one now in the context.
                _realService ??= serviceContext.hasInternetConnectionService ? serviceContext.internetConnectionService.Value : null;
                serviceContext.ReplaceInternetConnectionService(_debugInterNetConnectionService);
            }
            else if (_realService is not null)
            {
                serviceContext.ReplaceInternetConnectionService(_realService);
            }
        }
    }

    /// <summary>
    /// Reads and writes the hand-set service even while it is switched out, so the answer can be
    /// chosen beforehand.
    /// </summary>
    public bool IsConnectedToInternet
    {
        get => _debugInterNetConnectionService.IsConnected;
        set => _debugInterNetConnectionService.SetConnectionState(value);
    }

    protected override IEnumerable<DebugOption> CreateOptions() =>
    [
        DebugOption.Toggle(nameof(UseDebugInternetService), 1, () => UseDebugInternetService, v => UseDebugInternetService = v),
        DebugOption.Toggle(nameof(IsConnectedToInternet), 10, () => IsConnectedToInternet, v => IsConnectedToInternet = v),
    ];
}
