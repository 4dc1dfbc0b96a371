namespace Engine.Audio;

/// <summary>Makes clips from tones, noise and envelopes, so the game ships no sound files.</summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    /// <summary>A tone gliding from one pitch to another, with a short attack and an exponential decay.</summary>
    public static float[] Tone(Waveform shape, float seconds, float startHz, float endHz, float volume = 0.5f, float decay = 4f, int seed = 1)
    {
        var count = Math.Max(1, (int)(seconds * SampleRate));
        var samples = new float[count];
        var random = new Random(seed);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var hz = startHz + ((endHz - startHz) * t);
            phase += hz / SampleRate;
            var cycle = (float)(phase - Math.Floor(phase));
            var wave = shape switch
            {
                Waveform.Square => cycle < 0.5f ? 1f : -1f,
                Waveform.Triangle => (4f * MathF.Abs(cycle - 0.5f)) - 1f,
                Waveform.Saw => (2f * cycle) - 1f,
                Waveform.Noise => (random.NextSingle() * 2f) - 1f,
                _ => MathF.Sin(cycle * 2f * MathF.PI),
            };
            var attack = MathF.Min(1f, i / (SampleRate * 0.005f));
            samples[i] = wave * volume * attack * MathF.Exp(-decay * t);
        }
        return samples;
    }

    /// <summary>Notes one after another: (frequency, seconds); a frequency of 0 is a rest.</summary>
    public static float[] Melody(Waveform shape, IEnumerable<(float Hz, float Seconds)> notes, float volume = 0.3f, float decay = 3f) =>
        notes.SelectMany(n => n.Hz <= 0f ? new float[(int)(n.Seconds * SampleRate)] : Tone(shape, n.Seconds, n.Hz, n.Hz, volume, decay)).ToArray();

    /// <summary>Adds layers sample by sample; the result is as long as the longest and kept within -1..1.</summary>
    public static float[] Mix(params float[][] layers)
    {
        var mixed = new float[layers.Max(l => l.Length)];
        foreach (var layer in layers)
        {
            for (var i = 0; i < layer.Length; i++)
                mixed[i] += layer[i];
        }
        for (var i = 0; i < mixed.Length; i++)
            mixed[i] = Math.Clamp(mixed[i], -1f, 1f);
        return mixed;
    }

    public static float[] Concat(params float[][] parts) => parts.SelectMany(p => p).ToArray();

    public static AudioClip Clip(string name, float[] samples) => new(name, SampleRate, samples);
}
