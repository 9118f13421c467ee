using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Framework.Ads;

/// <summary>The ad wrappers' log lines and their load back-off.</summary>
public static class MaxHelper
{
    public const int MaxRetryDelaySeconds = 30;

    public static void Log(string message) => GameLog.Debug("[MAX] " + message);

    public static void LogError(string message) => GameLog.Error("[MAX] " + message);

    /// <summary>Seconds before load attempt <paramref name="retryAttempt"/> (counted from 1): 4, 8, 16, then 30 for good.</summary>
    public static float GetTimeToNextTry(int retryAttempt)
    {
        // Shifting past 30 bits would overflow; everything from attempt 4 on waits the cap anyway.
        var exponent = (int)Math.Clamp(retryAttempt + 1L, 0L, 30L);
        return Math.Min(MaxRetryDelaySeconds, 1 << exponent);
    }
}
