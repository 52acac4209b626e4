/*
 * Turns one track of a score into timed notes. The constructor finds the instrument and applies
 * the name=number options, so all settings are fixed before Play runs. Play fits the steps to the
 * loop, then walks them by index, making one Note for each pitch of a sounding step and counting
 * the holds that follow into its length. Times stay in beats until secondsPerBeat converts them
 * for a Tone or Note.
 */
namespace Orvelind.Tools.Sound;

/// <summary>An instrument with its options, which turns steps into notes. Its times are in beats.</summary>
internal sealed class Track
{
    private readonly Instrument instrument;
    private readonly double step = 0.5;
    private readonly double at;
    private readonly double strum;
    private readonly double swing;
    private readonly double transposition = 1;
    private readonly float volume = 1;
    private readonly float pan;

    public Track(string instrumentName, IEnumerable<string> options)
    {
        instrument =
            Instrument.All.GetValueOrDefault(instrumentName)
            ?? throw new ScoreException(
                $"There is no instrument '{instrumentName}'; there are {string.Join(", ", Instrument.All.Keys)}."
            );
        foreach (var option in options)
        {
            // The split must give exactly two parts, so a bare 'swing' ends in the error below.
            // When an option is repeated, the last one wins.
            switch (option.Split('='))
            {
                case ["step", var value]:
                    step = Phrase.Number(value, 0.001, 64);
                    break;
                case ["at", var value]:
                    at = Phrase.Number(value, 0, 1000);
                    break;
                case ["strum", var value]:
                    strum = Phrase.Number(value, 0, 1);
                    break;
                case ["swing", var value]:
                    swing = Phrase.Number(value, 0, 0.5);
                    break;
                case ["transpose", var value]:
                    // Semitones become a factor on the pitch: 12 gives 2 and -12 gives 0.5.
                    transposition = Math.Pow(2, Phrase.Number(value, -48, 48) / 12);
                    break;
                case ["volume", var value]:
                    volume = (float)Phrase.Number(value, 0, 4);
                    break;
                case ["pan", var value]:
                    pan = (float)Phrase.Number(value, -1, 1);
                    break;
                case ["attack", var value]:
                    // A copy is changed here, so the entry in Instrument.All keeps its values for
                    // other tracks.
                    instrument = instrument with { Attack = Phrase.Number(value, 0.0005, 10) };
                    break;
                case ["decay", var value]:
                    instrument = instrument with { Decay = Phrase.Number(value, 0.005, 10) };
                    break;
                case ["vibrato", var value]:
                    instrument = instrument with { Vibrato = Phrase.Number(value, 0, 12) };
                    break;
                case ["resonance", var value]:
                    instrument = instrument with { Resonance = Phrase.Number(value, 0.3, 40) };
                    break;
                default:
                    throw new ScoreException(
                        $"There is no option '{option}'; there are step, at, strum, swing, transpose, volume, pan, attack, decay, vibrato and resonance, each as name=number."
                    );
            }
        }
    }

    /// <summary>In a loop the steps are repeated to fill it, which they must do exactly.</summary>
    public IEnumerable<Note> Play(List<string> steps, double secondsPerBeat, double? loopBeats)
    {
        var beats = steps.Count * step;
        // Eight steps of 0.5 last 4 beats, so a loop of 16 gives 4 rounds, while a loop of 6 gives
        // 1.5 and is refused. As Play is an iterator, that error comes when the notes are
        // enumerated, not at the call.
        var rounds = (loopBeats ?? beats) / beats;
        if (Math.Abs(rounds - Math.Round(rounds)) > 1e-6)
            throw new ScoreException(
                $"This track lasts {beats:0.###} beats, which does not fill a loop of {loopBeats}."
            );
        // Repeating before the walk lets a hold that starts one round lengthen the last note of
        // the round before.
        steps = [.. Enumerable.Repeat(steps, (int)Math.Round(rounds)).SelectMany(once => once)];

        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i] is Phrase.Rest or Phrase.Hold)
                continue;
            var length = 1 + steps.Skip(i + 1).TakeWhile(next => next == Phrase.Hold).Count();
            // Odd steps come late by swing, a fraction of a step: with at 0, step 0.5 and swing
            // 0.2, step 3 starts at (3 + 0.2) * 0.5 = 1.6 beats.
            var beat = at + (i + i % 2 * swing) * step;
            foreach (var (from, to) in Phrase.Pitches(steps[i]))
            {
                var tone = new Tone(
                    instrument,
                    from * transposition,
                    to * transposition,
                    length * step * secondsPerBeat
                );
                yield return new Note(tone, beat * secondsPerBeat, volume * Phrase.Accent(steps[i]), pan);
                beat += strum;
            }
        }
    }
}
