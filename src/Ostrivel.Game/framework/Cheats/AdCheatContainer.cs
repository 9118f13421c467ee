using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>The "Ads" group: the debug ad service and the answers it gives.</summary>
public sealed class AdCheatContainer(Contexts contexts, GameServices services) : AbstractCheatContainer(contexts, services)
{
    public const string KCategoryName = "Ads";

    private bool _useDebugAdService;
    private bool _adsReady;
    private bool _toggleBanner;
    private bool _noAds;
    private RewardedResult _result = DebugAdWrapper.ShouldGiveReward;
    private IAdService? _realService;

    public override string CategoryName => KCategoryName;

    /// <summary>Switches to the debug ad service; off puts back the service the game was using.</summary>
    public bool UseDebugAdService
    {
        get => _useDebugAdService;
        set
        {
            _useDebugAdService = value;
            if (value)
            {
                _realService ??= serviceContext.hasAdService ? serviceContext.adService.Value : null;
                serviceContext.ReplaceAdService(AdServiceFactory.CreateDebug());
            }
            else if (_realService is not null)
            {
                serviceContext.ReplaceAdService(_realService);
            }
        }
    }

    public RewardedResult RewardedResult
    {
        get => _result;
        set
        {
            _result = value;
            DebugAdWrapper.ShouldGiveReward = value;
        }
    }

    public bool AdsReady
    {
        get => _adsReady;
        set
        {
            _adsReady = value;
            DebugAdWrapper.SetAdsReady(value);
        }
    }

    /// <summary>The banner flag as it stands, whoever set it last (the game's banner rule, the level editor or this switch).</summary>
    public bool ToggleBanner
    {
        get => _toggleBanner = gameContext.isShowBanner;
        set
        {
            _toggleBanner = value;
            gameContext.isShowBanner = value;
        }
    }

    /// <summary>Only remembered: the game's own no-ads state comes from a purchase, not from here.</summary>
    public bool NoAds
    {
        get => _noAds;
        set => _noAds = value;
    }

    public void LoadRewardedAd()
    {
        if (serviceContext.hasAdService)
        {
            serviceContext.adService.Value.LoadNextRewardedAd();
        }
    }

    public void OpenMaxDebugger_CautionNeedsRestartToClose() => GameLog.Debug("The desktop ad stand-in has no mediation debugger");

    protected override IEnumerable<DebugOption> CreateOptions() =>
    [
        DebugOption.Toggle(nameof(UseDebugAdService), 1, () => UseDebugAdService, v => UseDebugAdService = v),
        DebugOption.Choice(nameof(RewardedResult), 10, () => RewardedResult, v => RewardedResult = v),
        DebugOption.Toggle(nameof(AdsReady), 20, () => AdsReady, v => AdsReady = v),
        DebugOption.Toggle(nameof(NoAds), 20, () => NoAds, v => NoAds = v),
        DebugOption.Toggle(nameof(ToggleBanner), 30, () => ToggleBanner, v => ToggleBanner = v),
        DebugOption.Action(nameof(LoadRewardedAd), 50, LoadRewardedAd),
        DebugOption.Action(nameof(OpenMaxDebugger_CautionNeedsRestartToClose), 2000, OpenMaxDebugger_CautionNeedsRestartToClose),
    ];
}
