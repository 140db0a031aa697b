namespace Workshop.Desktop.Audio;

/// <summary>The game's sounds, made from a few lines of maths each so no audio files ship (mono, 44.1 kHz).</summary>
internal static class SoundSynth
{
    public const int SampleRate = 44100;

    public static IReadOnlyDictionary<string, float[]> All() => new Dictionary<string, float[]>(StringComparer.Ordinal)
    {
        ["pop"] = Render(0.09f, t => MathF.Sin(Phase(t, 700f, 180f, 0.09f)) * Decay(t, 30f)),
        ["whoosh"] = Whoosh(),
        ["coin"] = Render(0.28f, t => Square(t < 0.07f ? 988f : 1319f, t) * 0.35f * Decay(t < 0.07f ? t : t - 0.07f, 9f)),
        ["purchase"] = Render(0.4f, t => MathF.Sin(MathF.Tau * Arpeggio(t) * t) * Decay(t % 0.08f, 12f) * 0.8f),
        ["hum"] = Render(0.5f, t => (MathF.Sin(MathF.Tau * 110f * t) * 0.5f) + (MathF.Sin(MathF.Tau * 220f * t) * 0.25f) + (MathF.Sin(MathF.Tau * 330f * t) * 0.1f)),
        ["tick"] = Render(0.03f, t => MathF.Sin(MathF.Tau * 2200f * t) * Decay(t, 160f)),
    };

    private static float[] Render(float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;

            // Short fades at both ends keep clicks out.
            float edge = Math.Min(1f, Math.Min(i, samples.Length - 1 - i) / 64f);
            samples[i] = Math.Clamp(wave(t) * edge, -1f, 1f);
        }

        return samples;
    }

    private static float[] Whoosh()
    {
        var random = new Random(7);
        float low = 0f;
        return Render(0.35f, t =>
        {
            // Low-passed noise swelling and fading.
            low += (((float)random.NextDouble() * 2f) - 1f - low) * 0.08f;
            return low * 2.2f * MathF.Sin(MathF.PI * t / 0.35f);
        });
    }

    private static float Phase(float t, float from, float to, float length) =>
        MathF.Tau * ((from * t) + ((to - from) * t * t / (2f * length)));

    private static float Decay(float t, float rate) => MathF.Exp(-t * rate);

    private static float Square(float frequency, float t) => MathF.Sin(MathF.Tau * frequency * t) >= 0f ? 1f : -1f;

    private static float Arpeggio(float t) => (int)(t / 0.08f) switch
    {
        0 => 523.25f,
        1 => 659.25f,
        2 => 783.99f,
        _ => 1046.5f,
    };
}
