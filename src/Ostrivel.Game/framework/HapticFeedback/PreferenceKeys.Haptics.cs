namespace Ostrivel.Game.Framework;

public static partial class PreferenceKeys
{
    /// <summary>1 when vibration is muted, 0 (or missing) when it plays.</summary>
    public const string HapticsMute = "HapticsMute";
}
