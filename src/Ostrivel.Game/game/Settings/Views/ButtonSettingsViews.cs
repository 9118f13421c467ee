using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.RateUs;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.RateUs;

namespace Ostrivel.Game.Settings;

/// <summary>A settings entry that runs one action when pressed.</summary>
public abstract class ButtonSettingsView : TovarnChildView
{
    public FlatButton Button { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        Button.AddClickListener(Press);
    }

    public override void OnDestroyed(GameEntity entity) => Button.RemoveAllListeners();

    protected abstract void Press();
}

/// <summary>Reopens the consent choices; closing them quits the game so the services start anew with them.</summary>
public sealed class GdprSettingsView : ButtonSettingsView
{
    /// <summary>Shows the consent service's detailed layer; false when it has not started.</summary>
    public Func<bool> OpenPrivacy { get; set; } = () => false;

    protected override void Press()
    {
        if (!OpenPrivacy())
        {
            GameLog.Warning("The privacy settings cannot open before the consent service has started");
        }
    }
}

/// <summary>Opens the page where the game is rated, every time; it does not count as having rated.</summary>
public sealed class RateUsSettingsView : ButtonSettingsView
{
    protected override void Press()
    {
        if (_contexts.game.hasRateUsConfig)
        {
            RateUsWrapper.Rate(Context, _contexts.game.rateUsConfig.Value.StorePageUrl);
        }
    }
}

/// <summary>Starts a mail to the game's support in the player's mail program.</summary>
public sealed class WriteUsSettingsView : ButtonSettingsView
{
    protected override void Press()
    {
        if (_contexts.game.hasRateUsConfig)
        {
            Context.Application.OpenUrl(SupportLink.MailTo(_contexts.game.rateUsConfig.Value.SupportMailAddress));
        }
    }
}
