namespace Ostrivel.Game.Framework;

/// <summary>The keys of the device preferences; each feature declares its own.</summary>
public static partial class PreferenceKeys
{
    /// <summary>1 when sounds are muted, 0 (or missing) when they play.</summary>
    public const string AudioMute = "AudioMute";
}
