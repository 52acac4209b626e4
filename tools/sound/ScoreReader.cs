/*
 * Turns the source text of a sound into a Score, line by line. Read makes a private reader whose
 * fields carry the tempo, loop length and phrases from each line to the ones below, so the order
 * of lines matters. ReadLine decides whether a line is a track, a phrase or a setting, and tracks
 * append their notes to the score at once. Reading stops at the first mistake.
 */
using System.Text.RegularExpressions;

namespace Orvelind.Tools.Sound;

/// <summary>Reads the text of a <c>.sound</c> file: settings, named phrases and tracks, one to a line.</summary>
public sealed partial class ScoreReader
{
    private const double LoudestLevel = 0.95;

    private readonly Score score = new();
    private readonly Dictionary<string, List<string>> phrases = [];
    private double secondsPerBeat = 1;
    private double? loopBeats;

    private ScoreReader() { }

    /// <exception cref="ScoreException">The first mistake, with its line.</exception>
    public static Score Read(string text)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                reader.ReadLine(Comment().Replace(line, "").Trim());
            }
            catch (ScoreException mistake)
            {
                // The code that finds a mistake does not know its line, so the message is thrown
                // again here with the zero-based index plus one.
                throw new ScoreException(mistake.Message) { Line = index + 1 };
            }
        }
        // Worked out last because tempo may follow loop. Tempo 120 and loop 8 give 8 * 0.5 = 4 s;
        // without a loop the null passes through the product.
        reader.score.LoopSeconds = reader.loopBeats * reader.secondsPerBeat;
        return reader.score.Notes.Count > 0
            ? reader.score
            : throw new ScoreException("There are no notes.") { Line = 1 };
    }

    /// <summary>
    /// The colon is tested first, so a line with a colon and a word before it is a track even if it
    /// also holds an equals sign. Phrases are expanded when defined, so redefining a name changes
    /// only the lines below.
    /// </summary>
    private void ReadLine(string line)
    {
        if (line.Split(':', 2) is [var head, var steps] && Phrase.Words(head) is [var instrument, .. var options])
            score.Notes.AddRange(
                new Track(instrument, options).Play(Phrase.Expand(steps, phrases), secondsPerBeat, loopBeats)
            );
        else if (PhraseDefinition().Match(line) is { Success: true, Groups: var definition })
            phrases[definition[1].Value] = Phrase.Expand(definition[2].Value, phrases);
        else if (line.Length > 0)
            ReadSetting(Phrase.Words(line));
    }

    private void ReadSetting(string[] words)
    {
        switch (words)
        {
            // Each track was given the tempo and loop length in force when it was read, so a later
            // change would leave the notes out of step.
            case ["tempo" or "loop", _] when score.Notes.Count > 0:
                throw new ScoreException($"'{words[0]}' must come before the tracks.");
            case ["tempo", var value]:
                secondsPerBeat = 60 / Phrase.Number(value, 20, 400);
                break;
            case ["loop", var value]:
                loopBeats = Phrase.Number(value, 0.05, 1000);
                break;
            case ["room", var value]:
                score.Room = (float)Phrase.Number(value, 0, 1);
                break;
            case ["level", var value]:
                score.Level = (float)Phrase.Number(value, 0.01, LoudestLevel);
                break;
            default:
                throw new ScoreException(
                    "Expected tempo, loop, room or level with a number, 'name = steps', or 'instrument options: steps'."
                );
        }
    }

    // A sharp inside a note's name starts no comment.
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();

    /// <summary>
    /// The lower-case first letter keeps a phrase's name apart from notes such as C4; whitespace is
    /// required before the equals sign.
    /// </summary>
    [GeneratedRegex(@"^([a-z]\w*)\s+=(.*)$")]
    private static partial Regex PhraseDefinition();
}
