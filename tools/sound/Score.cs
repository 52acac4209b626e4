namespace Orvelind.Tools.Sound;

/// <summary>A sound or a piece of music as the synthesiser takes it: notes on a time line in seconds.</summary>
public sealed class Score
{
    public List<Note> Notes { get; } = [];

    /// <summary>How much reverberation is added, from 0 to 1.</summary>
    public float Room { get; set; }

    /// <summary>The loudest sample of the result.</summary>
    public float Level { get; set; } = 0.5f;

    /// <summary>The length of a seamless loop, or null for a sound that rings out.</summary>
    public double? LoopSeconds { get; set; }
}

/// <summary>A tone at its place in time and between the speakers.</summary>
public sealed record Note(Tone Tone, double Start, float Volume, float Pan);

/// <summary>What decides the samples of one note. Equal tones are synthesised once.</summary>
public sealed record Tone(Instrument Instrument, double Hertz, double EndHertz, double Seconds);

/// <summary>A mistake in a sound's source text.</summary>
public sealed class ScoreException(string message) : Exception(message)
{
    public int Line { get; init; }
}
