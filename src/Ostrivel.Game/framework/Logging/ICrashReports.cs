namespace Ostrivel.Game.Framework.Logging;

/// <summary>The crash reporter as the logger sees it.</summary>
public interface ICrashReports
{
    /// <summary>Sends <paramref name="exception"/> as a non-fatal report.</summary>
    public void ReportNonFatal(Exception exception);

    /// <summary>Switches report collection on or off, following the player's consent.</summary>
    public void SetCollectionEnabled(bool enabled);
}
