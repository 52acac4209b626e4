/*
 * Renders one source file to a clip, prints its length, channels and mean level, and writes a wave
 * file only when -o is given. Describe wires the arguments to Run, whose result is the exit code.
 * A mistake in the score is printed with its file and line and gives 1; other exceptions are not
 * caught here.
 */
using System.CommandLine;
using Orvelind.Engine.Audio;

namespace Orvelind.Tools.Sound;

/// <summary><c>./dev sound</c>: synthesises one source file, to be listened to.</summary>
public sealed class SoundCommand : IDevCommand
{
    public Command Describe()
    {
        var source = new Argument<FileInfo>("FILE") { Description = "A .sound file." }.AcceptExistingOnly();
        var output = new Option<string>("-o") { Description = "The wave file to write.", HelpName = "FILE.wav" };
        var command = new Command("sound", "Synthesises a sound and prints its length and loudness.")
        {
            source,
            output,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(source), parsed.GetValue(output)));
        return command;
    }

    private static int Run(FileInfo source, string? output)
    {
        try
        {
            var clip = Synthesiser.Render(source.Name, ScoreReader.Read(File.ReadAllText(source.FullName)));
            // Mean square over the samples of all channels, with full scale as 1. A mean of 0.25
            // prints as 10 * log10(0.25) = -6.0 dB.
            var power = clip.Samples.ToArray().Average(sample => Math.Pow(sample / 32768.0, 2));
            Console.WriteLine(
                $"{clip.Length:0.00} s, {(clip.Channels == 1 ? "mono" : "stereo")}, mean level {10 * Math.Log10(power):0.0} dB"
            );
            if (output is not null)
                File.WriteAllBytes(output, WaveFile.Encode(clip));
            return 0;
        }
        catch (ScoreException mistake)
        {
            Console.Error.WriteLine($"{source}:{mistake.Line}: {mistake.Message}");
            return 1;
        }
    }
}
