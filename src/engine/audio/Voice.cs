namespace Orvelind.Engine.Audio;

/// <summary>A clip being played: the part of a source that the mixer's thread sees. Guarded by <see cref="Mixer.Gate"/>.</summary>
internal sealed class Voice
{
    // Volume changes and stops glide over about six milliseconds; a step would be heard as a click.
    private const float GainStep = 1f / 256;

    private float gain;

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsPlaying { get; set; }

    /// <summary>The place in the clip, in samples.</summary>
    public double Position { get; set; }

    private bool IsTail { get; init; }

    public void Start(bool fadeIn)
    {
        gain = fadeIn ? 0 : Volume;
        IsPlaying = true;
    }

    /// <summary>A copy that fades out from here, to be heard in place of an abrupt stop.</summary>
    public Voice Tail() =>
        new()
        {
            Clip = Clip,
            Volume = 0,
            Pitch = Pitch,
            Loop = Loop,
            Position = Position,
            IsPlaying = true,
            IsTail = true,
            gain = gain,
        };

    public void MixInto(Span<Vector2> output)
    {
        if (Clip is not { } clip)
            return;
        var step = (double)Pitch * clip.SampleRate / Mixer.SampleRate;
        for (var i = 0; i < output.Length && IsPlaying; i++)
        {
            gain += Math.Clamp(Volume - gain, -GainStep, GainStep);
            output[i] += ValueAt(clip, Position) * gain;
            MoveBy(clip, step);
        }
    }

    public void Skip(float seconds)
    {
        gain = Volume;
        if (Clip is { } clip)
            MoveBy(clip, (double)seconds * Pitch * clip.SampleRate);
    }

    /// <summary>Fills <paramref name="output"/> with what this voice has just played on one channel.</summary>
    public void ReadRecent(Span<float> output, int channel)
    {
        output.Clear();
        if (!IsPlaying || Clip is not { } clip)
            return;
        var step = (double)Pitch * clip.SampleRate / Mixer.SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            var position = Position - (output.Length - i) * step;
            if (Loop)
                position = Wrap(clip, position);
            if (position >= 0 && position < clip.SampleCount)
                output[i] = ValueAt(clip, position)[channel] * Volume;
        }
    }

    private static double Wrap(SoundClip clip, double position) =>
        (position % clip.SampleCount + clip.SampleCount) % clip.SampleCount;

    private Vector2 ValueAt(SoundClip clip, double position)
    {
        var index = (int)position;
        var next =
            index + 1 < clip.SampleCount ? clip.At(index + 1)
            : Loop ? clip.At(0)
            : Vector2.Zero;
        return Vector2.Lerp(clip.At(index), next, (float)(position - index));
    }

    private void MoveBy(SoundClip clip, double samples)
    {
        Position += samples;
        if (IsTail && gain <= 0)
            IsPlaying = false;
        if (Position >= 0 && Position < clip.SampleCount)
            return;
        Position = Loop ? Wrap(clip, Position) : 0;
        IsPlaying &= Loop;
    }
}
