using System.Diagnostics;
using System.Globalization;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Holds the game where it stands until the other games whose profiles lie in the same folder have come to a meeting
/// of the same name, as two devices of one account that a test plays side by side: each says that it came, and none
/// goes on before all have. Its frames stand still meanwhile, so that what it does next starts from what it had
/// before, however the processes are scheduled: a step after the meeting cannot overtake the other's steps before it.
/// </summary>
public sealed class MeetVerb : IDriverVerb
{
    private const string MeetingsFolder = "meetings";

    /// <summary>Real time, as the others may still be starting on a busy machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(20);

    public string Usage =>
        "meet NAME [GAMES], beside the games whose profiles share the folder of this one (2 unless told)";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var (name, games) = line.Words switch
        {
            [var alone] => (alone, 2),
            [var named, var count]
                when int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var many) && many >= 2 =>
                (named, many),
            _ => throw new DriverException($"Expected: {Usage}"),
        };
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name is "." or "..")
            throw new DriverException($"'{name}' cannot name a meeting.");
        var profile = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.PersistentDataPath));
        var folder = Path.Combine(Path.GetDirectoryName(profile) ?? profile, MeetingsFolder, name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Path.GetFileName(profile)), "");
        var waited = Stopwatch.StartNew();
        while (Directory.GetFiles(folder) is var came && came.Length < games)
        {
            if (waited.Elapsed > Patience)
                throw new DriverException(
                    $"Gave up waiting for {games} games at '{name}': only {string.Join(", ", came.Select(Path.GetFileName))} came."
                );
            Thread.Sleep(Poll);
        }
        driver.Output.WriteLine($"Met at '{name}'.");
    }
}
