/*
 * Mixes a score down to 16-bit samples. Render generates each distinct tone once, adds the tones
 * into one buffer per channel, applies the reverb, and then either folds the buffer into a loop or
 * trims its silent end. Scaling comes last, since the peak is known only after all of that.
 * Channels keep equal lengths throughout, which Interleave relies on.
 */
using Orvelind.Engine.Audio;

namespace Orvelind.Tools.Sound;

/// <summary>Plays a score into samples, scaled so that the loudest is exactly the score's level.</summary>
public static class Synthesiser
{
    private const int Rate = Mixer.SampleRate;
    private const int FadeOutSamples = Rate / 100;
    private const int StereoSpread = 29;
    private const float SilenceBelowPeak = 0.002f;

    public static SoundClip Render(string name, Score score)
    {
        // Add only reads these buffers, so notes with equal tones, and both channels at once, can
        // share them.
        var tones = score
            .Notes.Select(note => note.Tone)
            .Distinct()
            .AsParallel()
            .Select(tone => KeyValuePair.Create(tone, ToneGenerator.Generate(tone)))
            .ToDictionary();
        // The latest end counts, not the last note's, as an earlier note may ring longer. This
        // also guarantees that each tone fits in the span that Add gets.
        var length =
            score.Notes.Max(note => ToSamples(note.Start) + tones[note.Tone].Length)
            + (score.Room > 0 ? ToSamples(Reverb.TailSeconds) : 0);

        var channels = new float[score.Notes.Any(note => note.Pan != 0) ? 2 : 1][];
        Parallel.For(
            0,
            channels.Length,
            side =>
            {
                var channel = new float[length];
                foreach (var note in score.Notes)
                    Add(tones[note.Tone], channel.AsSpan(ToSamples(note.Start)), note.Volume * PanGain(note.Pan, side));
                // The reverb must come before Fold, so that its tail too is carried round to the
                // start of the loop.
                if (score.Room > 0)
                    Reverb.Apply(channel, score.Room, side * StereoSpread);
                channels[side] = score.LoopSeconds is { } seconds ? Fold(channel, ToSamples(seconds)) : channel;
            }
        );

        // One peak for both channels gives them one gain, which keeps the balance between the
        // speakers. Zero is refused because the gain divides by it.
        var peak = channels.Max(channel => channel.Max(Math.Abs));
        if (peak == 0)
            throw new ScoreException("Nothing of this sound can be heard.") { Line = 1 };
        if (score.LoopSeconds is null)
            TrimEnd(channels, peak * SilenceBelowPeak);
        return new SoundClip(name, Interleave(channels, score.Level / peak), channels.Length, Rate);
    }

    private static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// Keeps the summed power at 1: pan 0 gives each side sqrt(0.5), about 0.707, and pan 1 gives
    /// left 0 and right 1.
    /// </summary>
    private static float PanGain(float pan, int side) => MathF.Sqrt((1 + (side == 0 ? -pan : pan)) / 2);

    private static void Add(ReadOnlySpan<float> tone, Span<float> target, float gain)
    {
        for (var i = 0; i < tone.Length; i++)
            target[i] += tone[i] * gain;
    }

    // What still rings at the end is laid over the beginning, just as it would sound on the second time round.
    private static float[] Fold(float[] channel, int loopLength)
    {
        // With a loop of 4 samples, sample 9 lands on 9 % 4 = 1. A channel shorter than the loop
        // leaves silence at its end.
        var loop = new float[loopLength];
        for (var i = 0; i < channel.Length; i++)
            loop[i % loopLength] += channel[i];
        return loop;
    }

    private static void TrimEnd(float[][] channels, float silence)
    {
        // The last sample above the threshold in either channel sets the length for both.
        var length = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > silence)) + 1;
        foreach (ref var channel in channels.AsSpan())
        {
            Array.Resize(ref channel, length + FadeOutSamples);
            // Counts from the end: the last sample is multiplied by 0, and the first of the fade
            // by just under 1.
            for (var i = 1; i <= FadeOutSamples; i++)
                channel[^i] *= (i - 1f) / FadeOutSamples;
        }
    }

    private static short[] Interleave(float[][] channels, float gain)
    {
        var samples = new short[channels[0].Length * channels.Length];
        // In stereo, sample 5 is channel 5 % 2 = 1 at position 5 / 2 = 2.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = WaveFile.Quantise(channels[i % channels.Length][i / channels.Length] * gain);
        return samples;
    }
}
