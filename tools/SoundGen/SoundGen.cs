// Synthesises the game's sound effects into 16-bit mono PCM WAV files.
// Run from the repository root: dotnet run tools/SoundGen/SoundGen.cs -- content/Sounds
// The output is deterministic (fixed seeds), so re-running it changes nothing in git.

const int SampleRate = 44100;

var outputFolder = args.Length > 0 ? args[0] : Path.Combine("content", "Sounds");
Directory.CreateDirectory(outputFolder);

Write("Move", Move());
Write("Capture", Capture());
Write("LevelComplete", LevelComplete());

void Write(string name, float[] samples)
{
    Normalize(samples, 0.7f);
    var path = Path.Combine(outputFolder, name + ".wav");
    WaveFile.Write(path, samples, SampleRate);
    Console.WriteLine($"{path}: {samples.Length / (double)SampleRate:0.000} s");
}

// A soft wooden tap: a body tone that drops slightly in pitch, a touch of filtered noise for the contact.
static float[] Move()
{
    var samples = new float[Samples(0.11)];
    var noise = new Noise(11);
    var phase = 0.0;
    for (var i = 0; i < samples.Length; i++)
    {
        var t = i / (double)SampleRate;
        var frequency = 430 + 140 * Math.Exp(-t * 60);
        phase += 2 * Math.PI * frequency / SampleRate;
        var body = Math.Sin(phase) * Math.Exp(-t * 38) + 0.3 * Math.Sin(2 * phase) * Math.Exp(-t * 70);
        var contact = noise.NextLowPassed(0.25) * Math.Exp(-t * 260) * 0.6;
        samples[i] = (float)((body + contact) * Attack(t, 0.002));
    }

    return FadeOut(samples, 0.02);
}

// Heavier than a move: a lower body, a second tap a moment later, and more contact noise.
static float[] Capture()
{
    var samples = new float[Samples(0.2)];
    var noise = new Noise(23);
    var phaseLow = 0.0;
    var phaseHigh = 0.0;
    for (var i = 0; i < samples.Length; i++)
    {
        var t = i / (double)SampleRate;
        phaseLow += 2 * Math.PI * (300 + 90 * Math.Exp(-t * 40)) / SampleRate;
        phaseHigh += 2 * Math.PI * 780 / SampleRate;
        var body = Math.Sin(phaseLow) * Math.Exp(-t * 22) + 0.25 * Math.Sin(phaseHigh) * Math.Exp(-t * 55);
        var contact = noise.NextLowPassed(0.3) * Math.Exp(-t * 180) * 0.7;
        var second = t > 0.035 ? Math.Sin(phaseLow * 1.5) * Math.Exp(-(t - 0.035) * 45) * 0.45 : 0;
        samples[i] = (float)((body + contact + second) * Attack(t, 0.002));
    }

    return FadeOut(samples, 0.04);
}

// A rising major arpeggio of soft bell tones that ring into each other, ending on the octave.
static float[] LevelComplete()
{
    double[] notes = [523.25, 659.25, 783.99, 1046.5];
    const double step = 0.11;
    var samples = new float[Samples(1.25)];
    for (var n = 0; n < notes.Length; n++)
    {
        var start = n * step;
        var last = n == notes.Length - 1;
        var decay = last ? 3.2 : 6.5;
        var gain = last ? 0.9 : 0.7;
        for (var i = Samples(start); i < samples.Length; i++)
        {
            var t = i / (double)SampleRate - start;
            var w = 2 * Math.PI * notes[n] * t;
            var tone = Math.Sin(w) + 0.22 * Math.Sin(2 * w) * Math.Exp(-t * 6) + 0.06 * Math.Sin(3 * w) * Math.Exp(-t * 10);
            // A slow shimmer on the last note makes it feel like an ending, not just another step.
            var shimmer = last ? 1 + 0.08 * Math.Sin(2 * Math.PI * 5.5 * t) : 1;
            samples[i] += (float)(tone * gain * shimmer * Math.Exp(-t * decay) * Attack(t, 0.006));
        }
    }

    return FadeOut(samples, 0.15);
}

static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

static double Attack(double t, double seconds) => t >= seconds ? 1 : t / seconds;

static float[] FadeOut(float[] samples, double seconds)
{
    var count = Math.Min(samples.Length, Samples(seconds));
    for (var i = 0; i < count; i++)
    {
        samples[samples.Length - 1 - i] *= i / (float)count;
    }

    return samples;
}

static void Normalize(float[] samples, float peak)
{
    var max = 0f;
    foreach (var s in samples)
    {
        max = Math.Max(max, Math.Abs(s));
    }

    if (max <= 0f)
    {
        return;
    }

    for (var i = 0; i < samples.Length; i++)
    {
        samples[i] *= peak / max;
    }
}

/// <summary>Seeded white noise with a one-pole low-pass, so contact sounds are soft rather than hissy.</summary>
sealed class Noise(int seed)
{
    private readonly Random _random = new(seed);
    private double _state;

    public double NextLowPassed(double amount)
    {
        var white = _random.NextDouble() * 2 - 1;
        _state += amount * (white - _state);
        return _state;
    }
}

static class WaveFile
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        const short channels = 1;
        const short bitsPerSample = 16;
        var dataBytes = samples.Length * channels * bitsPerSample / 8;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * bitsPerSample / 8);
        writer.Write((short)(channels * bitsPerSample / 8));
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
