namespace Orvelind.Engine.Animation;

/// <summary>How far, how fast and how strongly one clip plays on one <see cref="ClipPlayer"/>.</summary>
public sealed class ClipState
{
    private float targetWeight;
    private float fadeSecondsLeft;
    private bool stopsWhenFaded;
    private bool hasAdvanced;

    internal ClipState(string name, Clip clip)
    {
        Name = name;
        Clip = clip;
        Wrap = clip.Wrap;
    }

    public string Name { get; }

    public Clip Clip { get; }

    public float Length => Clip.Length;

    public WrapMode Wrap { get; set; }

    public bool Enabled { get; set; }

    public float Weight { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Seconds played; it runs on past <see cref="Length"/> while looping.</summary>
    public float Time { get; set; }

    /// <summary>What each track of the clip drives, or null where the object lacks the target.</summary>
    internal ClipBinding?[]? Bindings { get; set; }

    internal bool IsSpent =>
        (Wrap == WrapMode.Once && (Speed < 0 ? Time <= 0 : Time >= Length)) || (stopsWhenFaded && fadeSecondsLeft <= 0);

    internal void FadeTo(float weight, float seconds, bool thenStop = false)
    {
        Enabled = true;
        (targetWeight, fadeSecondsLeft, stopsWhenFaded) = (weight, seconds, thenStop);
        if (seconds <= 0)
            Weight = weight;
    }

    internal void Stop()
    {
        (Enabled, stopsWhenFaded, hasAdvanced) = (false, false, false);
        (Weight, Time, fadeSecondsLeft) = (0, 0, 0);
    }

    /// <summary>Moves time and weight on, and adds the events that were passed to the list.</summary>
    internal void Advance(float seconds, List<ClipEvent> passed)
    {
        if (fadeSecondsLeft > 0)
        {
            Weight = Maths.Lerp(Weight, targetWeight, MathF.Min(1, seconds / fadeSecondsLeft));
            fadeSecondsLeft -= seconds;
        }

        // The first step takes in the moment at which it starts, or an event at time 0 would never be passed.
        var from = hasAdvanced ? Time : MathF.BitDecrement(Time);
        hasAdvanced = true;
        Time += seconds * Speed;

        var period = Wrap == WrapMode.PingPong ? 2 * Length : Length;
        var repeats = Wrap is WrapMode.Loop or WrapMode.PingPong && period > 0;
        for (var i = 0; i < Clip.Events.Count; i++)
        {
            var due = Clip.Events[i].Time;
            if (repeats)
                due += MathF.Max(0, MathF.Floor((Time - due) / period)) * period;
            if (from < due && due <= Time)
                passed.Add(Clip.Events[i]);
        }
    }
}
