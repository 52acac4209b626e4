namespace Orvelind.Tools.Sound;

/// <summary>One sine of a timbre: its multiple of the pitch, its strength, and how much faster than the note it dies.</summary>
public readonly record struct Partial(double Ratio, double Strength, double Damping = 1);

public enum NoiseFilter
{
    None,
    Band,
    Low,
}

/// <summary>A timbre and its envelope. Times are in seconds.</summary>
public sealed record Instrument(Partial[] Partials)
{
    public static readonly IReadOnlyDictionary<string, Instrument> All = new Dictionary<string, Instrument>
    {
        ["pluck"] = new([
            new(1, 1),
            new(2, 0.5, 1.6),
            new(3, 0.28, 2.4),
            new(4, 0.12, 3.5),
            new(5, 0.08, 5),
            new(6, 0.04, 7),
        ])
        {
            Decay = 1.2,
        },
        ["marimba"] = new([new(1, 1), new(4, 0.3, 4), new(9.9, 0.07, 12)]) { Decay = 0.7 },
        ["bell"] = new([new(1, 1), new(2, 0.35, 1.4), new(3.01, 0.2, 2), new(4.17, 0.12, 3), new(5.43, 0.07, 5)])
        {
            Decay = 2.2,
        },
        ["chime"] = new([new(1, 1), new(2.76, 0.22, 2.5), new(5.4, 0.08, 6)]) { Decay = 1.2 },
        ["wood"] = new([new(1, 1), new(2.57, 0.5, 1.8), new(4.2, 0.2, 3)]) { Attack = 0.001, Decay = 0.09 },
        ["drum"] = new([new(1, 1), new(1.59, 0.3, 2.5), new(2.3, 0.15, 4)]) { Decay = 0.3 },
        ["bass"] = new([new(1, 1), new(2, 0.4, 1.5), new(3, 0.12, 2.5)]) { Attack = 0.008, Decay = 1.4 },
        ["bubble"] = new([new(1, 1), new(2, 0.08, 2)]) { Decay = 0.16 },
        ["pad"] = new([new(0.997, 0.5), new(1, 1), new(1.003, 0.5), new(1.998, 0.2), new(2.004, 0.2), new(3, 0.08)])
        {
            Attack = 0.4,
            Decay = 1.2,
            Sustains = true,
        },
        ["flute"] = new([new(1, 1), new(2, 0.22), new(3, 0.07)])
        {
            Attack = 0.04,
            Decay = 0.25,
            Sustains = true,
            Vibrato = 0.12,
        },
        ["reed"] = new([new(1, 1), new(2, 0.45), new(3, 0.5), new(4, 0.2), new(5, 0.18), new(7, 0.06)])
        {
            Attack = 0.025,
            Decay = 0.18,
            Sustains = true,
        },
        ["noise"] = new([]) { Filter = NoiseFilter.Band, Decay = 0.2 },
        ["wind"] = new([])
        {
            Filter = NoiseFilter.Band,
            Attack = 0.12,
            Decay = 0.3,
            Sustains = true,
            Resonance = 2,
        },
        ["rumble"] = new([]) { Filter = NoiseFilter.Low, Decay = 0.8 },
    };

    public double Attack { get; init; } = 0.003;

    /// <summary>The time to fall by 60 dB: from the start for a struck instrument, from the note's end for a sustained one.</summary>
    public double Decay { get; init; }

    public bool Sustains { get; init; }

    /// <summary>The depth of the vibrato in semitones.</summary>
    public double Vibrato { get; init; }

    /// <summary>For noise, the filter whose frequency is the note's pitch.</summary>
    public NoiseFilter Filter { get; init; }

    public double Resonance { get; init; } = 1;
}
