/*
 * Synthesises one tone as a mono buffer. Generate fixes the length, works out the pitch for each
 * sample, adds the sine partials and any filtered noise on top of each other, and shapes the sum.
 * Shape must run last, because it multiplies whatever has been added. The random seed is constant,
 * so equal tones give equal samples.
 */
using Orvelind.Engine.Audio;

namespace Orvelind.Tools.Sound;

/// <summary>Makes the samples of one tone, from silence to silence.</summary>
public static class ToneGenerator
{
    private const double Rate = Mixer.SampleRate;
    private const double VibratoHertz = 5.2;
    private const double HighestPartial = 16000;
    private const double Inaudible = 1e-4;

    public static float[] Generate(Tone tone)
    {
        var instrument = tone.Instrument;
        // For a struck instrument this is just the attack, so the note's length does not extend
        // the sound; a sustained one holds for at least its attack.
        var held = Math.Max(instrument.Attack, instrument.Sustains ? tone.Seconds : 0);
        var samples = new float[(int)((held + instrument.Decay) * Rate) + 1];
        var pitch = PitchCurve(tone, samples.Length);
        foreach (var partial in instrument.Partials)
            AddPartial(samples, pitch, partial, instrument);
        if (instrument.Filter != NoiseFilter.None)
            AddNoise(samples, pitch, instrument);
        Shape(samples, instrument, held);
        return samples;
    }

    /// <summary>
    /// The factor that, applied for the given seconds, multiplies up to 0.001, which is -60 dB.
    /// </summary>
    private static double FallPerSample(double seconds) => Math.Pow(0.001, 1 / (seconds * Rate));

    // In radians a sample. A glide takes the note's length.
    private static double[] PitchCurve(Tone tone, int length)
    {
        var curve = new double[length];
        for (var i = 0; i < length; i++)
        {
            var time = i / Rate;
            // Interpolating in octaves makes a glide even to the ear: 440 to 880 Hz is at about
            // 622 Hz halfway. Vibrato is divided by 12 to turn semitones into octaves, and grows
            // to full depth over the first quarter of a second.
            var octaves =
                Math.Log2(tone.EndHertz / tone.Hertz) * Math.Min(1, time / tone.Seconds)
                + tone.Instrument.Vibrato / 12 * Math.Min(1, time * 4) * Math.Sin(Math.Tau * VibratoHertz * time);
            curve[i] = Math.Tau * tone.Hertz * Math.Pow(2, octaves) / Rate;
        }
        return curve;
    }

    private static void AddPartial(float[] samples, double[] pitch, Partial partial, Instrument instrument)
    {
        // Drops a partial that would pass the limit at either end of the glide.
        if (Math.Max(pitch[0], pitch[^1]) * partial.Ratio > Math.Tau * HighestPartial / Rate)
            return;
        // Only the extra damping belongs here, since Shape applies the common decay: damping 2.4
        // leaves an exponent of 1.4, and damping 1 gives a factor of 1.
        var fall = Math.Pow(FallPerSample(instrument.Decay), partial.Damping - 1);
        var (phase, strength) = (0.0, partial.Strength);
        for (var i = 0; i < samples.Length && strength > Inaudible; i++)
        {
            samples[i] += (float)(Math.Sin(phase) * strength);
            phase += pitch[i] * partial.Ratio;
            strength *= fall;
        }
    }

    // A state-variable filter, which stays stable while its frequency sweeps.
    private static void AddNoise(float[] samples, double[] pitch, Instrument instrument)
    {
        var random = new Random(1);
        var (bandState, lowState) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            // The pitch is capped at 3 radians a sample, just below pi, because the tangent of
            // half of it grows without bound there.
            var g = Math.Tan(Math.Min(pitch[i], 3) / 2);
            var band =
                (bandState + g * (random.NextDouble() * 2 - 1 - lowState)) / (1 + g * (g + 1 / instrument.Resonance));
            var low = lowState + g * band;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            // A narrow filter lets little through; this brings it back to about the loudness of a sine.
            var makeUp = 0.7 * (1 + g) / Math.Sqrt(g * instrument.Resonance);
            samples[i] += (float)((instrument.Filter == NoiseFilter.Band ? band : low) * makeUp);
        }
    }

    /// <summary>
    /// Rises along half a cosine from 0 to 1 during the attack, leaves the samples alone until
    /// held, then falls to about 0.001 by the end of the buffer.
    /// </summary>
    private static void Shape(float[] samples, Instrument instrument, double held)
    {
        var fall = FallPerSample(instrument.Decay);
        var gain = 1.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            if (time < instrument.Attack)
                samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * time / instrument.Attack));
            else if (time > held)
                samples[i] *= (float)(gain *= fall);
        }
    }
}
