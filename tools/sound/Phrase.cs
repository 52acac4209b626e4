using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvelind.Tools.Sound;

/// <summary>Reads the notation of steps: pitches, chords, glides, rests, holds, bar lines and named phrases.</summary>
internal static partial class Phrase
{
    public const string Rest = ".";
    public const string Hold = "-";

    private const int MostRepeats = 512;

    /// <summary>One word a step, with names and repeats written out. The bars of a line must be equally long.</summary>
    public static List<string> Expand(string text, IReadOnlyDictionary<string, List<string>> phrases)
    {
        var bars = text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(bar => Words(bar).SelectMany(word => ExpandWord(word, phrases)).ToList())
            .ToList();
        if (bars.Count == 0)
            throw new ScoreException("There are no notes.");
        if (bars.FindIndex(bar => bar.Count != bars[0].Count) is >= 0 and var odd)
            throw new ScoreException($"Bar {odd + 1} has {bars[odd].Count} steps, but the first has {bars[0].Count}.");
        return [.. bars.SelectMany(bar => bar)];
    }

    public static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The tones of one step, each with the pitch that it starts and ends on.</summary>
    public static List<(double From, double To)> Pitches(string step) =>
        [
            .. step.TrimEnd('!', '?')
                .Split('+')
                .Select(tone => tone.Split('>', 2))
                .Select(ends => (Hertz(ends[0]), Hertz(ends[^1]))),
        ];

    public static float Accent(string step) =>
        step[^1] switch
        {
            '!' => 1.4f,
            '?' => 0.55f,
            _ => 1,
        };

    /// <summary>A decimal number or a fraction, within a range.</summary>
    public static double Number(string text, double least, double most)
    {
        var parts = text.Split('/', 2)
            .Select(part => double.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : double.NaN)
            .ToList();
        var value = parts.Count == 2 ? parts[0] / parts[1] : parts[0];
        return value >= least && value <= most
            ? value
            : throw new ScoreException($"'{text}' is not a number from {least} to {most}.");
    }

    private static IEnumerable<string> ExpandWord(string word, IReadOnlyDictionary<string, List<string>> phrases)
    {
        var parts = word.Split('*', 2);
        var times = parts.Length == 2 ? (int)Number(parts[1], 1, MostRepeats) : 1;
        if (!phrases.TryGetValue(parts[0], out var steps))
        {
            steps = [parts[0]];
            if (parts[0] is not (Rest or Hold))
                _ = Pitches(parts[0]); // Refuses a bad note on the line where it is written.
        }
        return Enumerable.Repeat(steps, times).SelectMany(once => once);
    }

    private static double Hertz(string pitch)
    {
        if (pitch is [>= '0' and <= '9', ..])
            return Number(pitch, 20, 16000);
        if (NoteName().Match(pitch) is not { Success: true, Groups: var name })
            throw new ScoreException(
                $"'{pitch}' is neither a note such as F#4, a frequency, nor a phrase named above."
            );
        var semitone =
            "C D EF G A B".IndexOf(name[1].Value[0])
            + name[2].Value switch
            {
                "#" => 1,
                "b" => -1,
                _ => 0,
            };
        return 440 * Math.Pow(2, (semitone - 9) / 12.0 + (name[3].Value[0] - '4'));
    }

    [GeneratedRegex("^([A-G])([#b]?)([0-8])$")]
    private static partial Regex NoteName();
}
