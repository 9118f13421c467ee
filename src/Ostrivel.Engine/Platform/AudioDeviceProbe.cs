namespace Ostrivel.Engine;

/// <summary>
/// Whether this machine has anywhere to play sound: a sound server (PulseAudio or PipeWire) or an ALSA
/// playback device. Opening audio without one makes the sound libraries print dozens of their own
/// error lines; with the probe the player sees only the engine's one line about silent sounds.
/// </summary>
public static class AudioDeviceProbe
{
    /// <summary>Probes the running machine.</summary>
    public static bool HasPlaybackDevice() =>
        HasPlaybackDevice(Environment.GetEnvironmentVariable, File.Exists, ReadLinesOrEmpty, ListOrEmpty);

    /// <summary>The probe over the given views of the environment and the file system, for tests.</summary>
    public static bool HasPlaybackDevice(
        Func<string, string?> environment,
        Func<string, bool> fileExists,
        Func<string, IEnumerable<string>> readLines,
        Func<string, IEnumerable<string>> listFolder)
    {
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (fileExists(Path.Combine(runtime, "pulse", "native")) || fileExists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        // ALSA lists each device as "card-device: id : name : playback 1 : capture 1".
        if (readLines("/proc/asound/pcm").Any(line => line.Contains("playback", StringComparison.Ordinal)))
        {
            return true;
        }

        // Playback device nodes end in "p" (pcmC0D0p); capture ones in "c".
        return listFolder("/dev/snd").Any(name => name.StartsWith("pcm", StringComparison.Ordinal) && name.EndsWith('p'));
    }

    private static IEnumerable<string> ReadLinesOrEmpty(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static IEnumerable<string> ListOrEmpty(string path)
    {
        try
        {
            return Directory.Exists(path) ? Directory.EnumerateFileSystemEntries(path).Select(Path.GetFileName).OfType<string>().ToList() : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
