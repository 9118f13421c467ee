namespace Ostrivel.Game.Framework.AppPause;

/// <summary>Why the application paused.</summary>
public enum AppPauseType
{
    /// <summary>A pause not caused by an ad.</summary>
    User = 0,

    /// <summary>A rewarded ad or an interstitial is playing.</summary>
    Ad = 1,
}
