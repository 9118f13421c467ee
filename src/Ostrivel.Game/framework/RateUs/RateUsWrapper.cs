using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.RateUs;

/// <summary>
/// Opens the page where the game is rated. The desktop has no store app, so it is the game's web page;
/// the link goes through the engine's opener, which takes only https and mailto links.
/// </summary>
public static class RateUsWrapper
{
    /// <summary>True when the platform took the link.</summary>
    public static bool Rate(EngineContext engine, string storePageUrl) => engine.Application.OpenUrl(storePageUrl);
}
