namespace Ostrivel.Game.Framework.Ads;

/// <summary>The ad service: banner, interstitial and rewarded ads. Released when replaced.</summary>
public interface IAdService : IDisposable;
