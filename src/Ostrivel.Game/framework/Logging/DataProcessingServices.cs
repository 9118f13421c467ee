
namespace Ostrivel.Game.Framework.Logging;

/// <summary>The service names under which consent is kept.</summary>
public static class DataProcessingServices
{
    public const string AppLovin = "AppLovin";
    public const string Singular = "Singular";
    public const string Facebook = "Facebook SDK";
    public const string FirebaseAnalytics = "Google Analytics for Firebase";
    public const string CrashReporting = "Crash Reporting";

    /// <summary>Every service, in the order the consent layer lists them and the refusal map holds them.</summary>
    public static IReadOnlyList<string> All { get; } = [AppLovin, Singular, Facebook, FirebaseAnalytics, CrashReporting];

    /// <summary>The services that use the advertising identifier; they lose consent when tracking is not permitted.</summary>
    public static IReadOnlySet<string> IDFATrackers { get; } = new HashSet<string>(StringComparer.Ordinal) { AppLovin, FirebaseAnalytics, Singular, Facebook };
}
