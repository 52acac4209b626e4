namespace Orvelind.Tools.Sound;

/// <summary>A small warm room: damped echoes in parallel, then smeared by all-pass filters.</summary>
public static class Reverb
{
    public const double TailSeconds = 2;

    private const float Feedback = 0.82f;
    private const float Damping = 0.35f;
    private const float WetGain = 0.28f;

    // Lengths in samples without common factors, so that the echoes do not pile up into a pitch.
    private static readonly int[] Echoes = [1129, 1223, 1319, 1427, 1531, 1621];
    private static readonly int[] Smears = [557, 347, 223];

    /// <summary>Adds the room to one channel. A different <paramref name="spread"/> for each channel gives it width.</summary>
    public static void Apply(float[] channel, float amount, int spread)
    {
        var wet = new float[channel.Length];
        foreach (var length in Echoes)
        {
            var line = new float[length + spread];
            var muffled = 0f;
            for (var i = 0; i < channel.Length; i++)
            {
                ref var slot = ref line[i % line.Length];
                wet[i] += slot;
                muffled += (slot - muffled) * (1 - Damping);
                slot = channel[i] + muffled * Feedback;
            }
        }
        foreach (var length in Smears)
        {
            var line = new float[length + spread];
            for (var i = 0; i < wet.Length; i++)
            {
                ref var slot = ref line[i % line.Length];
                var fed = wet[i] + slot * 0.5f;
                (wet[i], slot) = (slot - fed * 0.5f, fed);
            }
        }
        for (var i = 0; i < channel.Length; i++)
            channel[i] += wet[i] * amount * WetGain;
    }
}
