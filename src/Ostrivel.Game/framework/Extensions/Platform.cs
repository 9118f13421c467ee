namespace Ostrivel.Game.Framework.Extensions;

/// <summary>The platforms a build can run on.</summary>
public enum RuntimePlatform
{
    Desktop = 0,
    Android = 11,
    IPhone = 8,
}

/// <summary>Platform tests. The desktop build is neither a phone build nor an iPhone at run time.</summary>
public static class Platform
{
    /// <summary>Fixed when the build is made; the phone-only branches of the ad wrappers are off on the desktop.</summary>
    public static bool IsAndroid => false;

    public static RuntimePlatform Runtime => RuntimePlatform.Desktop;

    public static bool IsIOS => Runtime == RuntimePlatform.IPhone;
}
