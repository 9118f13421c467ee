using System.Diagnostics;

namespace Ostrivel.Engine;

/// <summary>Hands a link to the desktop. Only absolute https: and mailto: links are ever passed on.</summary>
public interface IUrlLauncher
{
    /// <summary>Opens a link that already passed <see cref="UrlPolicy.IsAllowed"/>; false when the desktop could not take it.</summary>
    public bool Launch(string url);
}

public static class UrlPolicy
{
    /// <summary>True for absolute https: and mailto: links without control characters; every other link is refused.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return false;
        }

        foreach (var c in url)
        {
            if (char.IsControl(c))
            {
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        return uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host)
            || uri.Scheme == Uri.UriSchemeMailto && url.Length > "mailto:".Length;
    }
}

/// <summary>Opens links with xdg-open, passing the link as one argument and never through a shell.</summary>
public sealed class XdgUrlLauncher(EngineLog log) : IUrlLauncher
{
    public bool Launch(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open link '{url}': {exception.Message}");
            return false;
        }
    }
}

/// <summary>Keeps the links it was asked to open, for tests and the headless host.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    public List<string> Opened { get; } = [];

    /// <summary>When set, every link is refused as if no program could open it; nothing is recorded.</summary>
    public bool Fails { get; set; }

    public bool Launch(string url)
    {
        if (Fails)
        {
            return false;
        }

        Opened.Add(url);
        return true;
    }
}
