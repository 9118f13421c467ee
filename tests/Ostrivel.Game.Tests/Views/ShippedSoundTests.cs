/*
 * Checks that the sound files named in the piece configuration ship with the content and have the
 * expected format. Each case reads one configuration field, finds the matching file and inspects
 * its header bytes at fixed offsets, so it relies on the plain 44 byte WAV header with the data
 * chunk straight after the format chunk.
 */
using System.Text.Json.Nodes;

namespace Ostrivel.Game.Tests.Views;

public sealed class ShippedSoundTests
{
    private static readonly string Content = Path.Combine(System.AppContext.BaseDirectory, "content");

    public static TheoryData<string> SoundFields => new() { "PieceMoveSfx", "PieceCaptureSfx", "LevelCompleteSfx" };

    [Theory]
    [MemberData(nameof(SoundFields))]
    public void Every_sound_the_piece_configuration_names_ships_as_short_mono_16_bit_pcm(string field)
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(Content, "Configs", "PieceConfig.json")))!;
        var name = config[field]!.GetValue<string>();
        var path = Path.Combine(Content, "Sounds", name + ".wav");
        Assert.True(File.Exists(path), $"PieceConfig.{field} names '{name}', but {path} is missing");

        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // Format tag 1 is uncompressed PCM, and the channel count in the next field must be 1.
        Assert.Equal(1, BitConverter.ToInt16(bytes, 20));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        var sampleRate = BitConverter.ToInt32(bytes, 24);
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        // The data size in bytes, divided by 2 bytes per mono sample and by the rate: 44100 bytes
        // at 44100 Hz are 0.5 seconds.
        var seconds = BitConverter.ToInt32(bytes, 40) / 2.0 / sampleRate;
        Assert.InRange(seconds, 0.05, 2.0);

        // Starts and ends at silence, so playing it never clicks.
        Assert.Equal(0, BitConverter.ToInt16(bytes, 44));
        // This is the last sample only if the data chunk runs to the end of the file, so extra
        // chunks after it would upset the check.
        Assert.Equal(0, BitConverter.ToInt16(bytes, bytes.Length - 2));
    }
}
