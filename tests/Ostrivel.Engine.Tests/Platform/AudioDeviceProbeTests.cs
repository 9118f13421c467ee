/*
 * Feeds the playback probe invented variables, files, lines and folder entries through delegates,
 * so the result does not depend on the sound set-up of the machine running the tests.
 */
namespace Ostrivel.Engine.Tests.Platform;

public sealed class AudioDeviceProbeTests
{
    [Theory]
    [InlineData("PULSE_SERVER=unix:/x", "", "", "", true)]
    [InlineData("XDG_RUNTIME_DIR=/run/u", "/run/u/pulse/native", "", "", true)]
    [InlineData("XDG_RUNTIME_DIR=/run/u", "/run/u/pipewire-0", "", "", true)]
    [InlineData("", "", "00-00: ALC : Analog : playback 1 : capture 1", "", true)]
    [InlineData("", "", "00-00: ALC : Mic : capture 1", "", false)]
    [InlineData("", "", "", "pcmC0D0p", true)]
    [InlineData("", "", "", "pcmC0D0c,controlC0", false)]
    [InlineData("XDG_RUNTIME_DIR=/run/u", "", "", "", false)] // a session without a sound server or a card
    public void Sound_plays_only_where_a_server_or_a_playback_device_exists(string env, string file, string pcm, string devices, bool expected)
    {
        // Splitting into at most two parts keeps any later '=' in the value:
        // "PULSE_SERVER=unix:/x" gives the value "unix:/x".
        var vars = env.Length == 0 ? [] : env.Split(',').Select(e => e.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        // The fakes answer for the row's own paths alone. A pcm line with "capture 1" but no
        // playback, or a device ending in "c" instead of "p", must not count.
        var found = AudioDeviceProbe.HasPlaybackDevice(
            name => vars.GetValueOrDefault(name),
            path => path == file,
            path => path == "/proc/asound/pcm" && pcm.Length > 0 ? [pcm] : [],
            path => path == "/dev/snd" && devices.Length > 0 ? devices.Split(',') : []);
        Assert.Equal(expected, found);
    }
}
