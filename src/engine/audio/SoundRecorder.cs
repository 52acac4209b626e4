/*
 * Renders as many samples from the mixer as each frame's time is worth, and keeps them as
 * interleaved 16-bit stereo.
 */
using System.Runtime.InteropServices;

namespace Orvelind.Engine.Audio;

/// <summary>An output that keeps the mix, frame by frame, to be saved as a wave file.</summary>
public sealed class SoundRecorder : ISoundOutput
{
    private readonly List<short> samples = [];
    private double owed;

    /// <summary>
    /// A view of the list's own storage, stale once FramePassed adds more.
    /// </summary>
    public ReadOnlySpan<short> Samples => CollectionsMarshal.AsSpan(samples);

    public void FramePassed(float seconds)
    {
        Span<Vector2> block = stackalloc Vector2[512];
        owed += (double)seconds * Mixer.SampleRate;
        // A fraction carries over to the next frame: 1/64 s owes 689.0625, rendered as 512 and
        // 177.
        while (owed >= 1)
        {
            var part = block[..(int)Math.Min(block.Length, owed)];
            Mixer.Render(part);
            foreach (var sample in MemoryMarshal.Cast<Vector2, float>(part))
                samples.Add(WaveFile.Quantise(sample));
            owed -= part.Length;
        }
    }

    public void Save(string path) => File.WriteAllBytes(path, WaveFile.Encode(Samples, 2, Mixer.SampleRate));
}
