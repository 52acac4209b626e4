using Orvelind.Desktop;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Driver;

/// <summary>Changes what the game's own service serves, as <c>./dev service</c> does for the profile's service.</summary>
public sealed class ServiceVerb : IDriverVerb
{
    public string Usage =>
        "service schedule|unschedule|publish|put|push|pace|clock|neighbours|collected ARGUMENTS, as ./dev service takes them; service stop|start";

    public void Run(GameDriver driver, ScriptLine line)
    {
        // The game goes on believing itself online: its requests find nobody, as in an outage of the service.
        if (line.Words is ["stop" or "start"])
        {
            var link = driver.Host.Service ?? throw new DriverException("The game has no service of its own to stop.");
            link.SetReachable(line.Words[0] == "start");
            driver.Step();
            return;
        }
        if (
            line.Words
            is not [
                (
                    "schedule"
                    or "unschedule"
                    or "publish"
                    or "put"
                    or "push"
                    or "pace"
                    or "clock"
                    or "neighbours"
                    or "collected"
                ),
                ..,
            ]
        )
            throw new DriverException($"Expected: {Usage}");
        var folder = ServiceLink.DataFolderIn(Application.PersistentDataPath);
        var output = new StringWriter();
        var (standard, errors) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(output);
        int code;
        try
        {
            code = new ServiceCommand().Describe().Parse([.. line.Words, "--data", folder]).Invoke();
        }
        finally
        {
            Console.SetOut(standard);
            Console.SetError(errors);
        }
        driver.Output.Write(output.ToString());
        if (code != 0)
            throw new DriverException($"The service refused '{line.Text}': {output.ToString().Trim()}");
        driver.Step();
    }
}

/// <summary>Waits until the game's log has a line with the text, after the line that the last such wait found.</summary>
/// <remarks>Where that was is kept in the profile, so that after a restart the old process's lines do not count.</remarks>
public sealed class LoggedVerb : IDriverVerb
{
    private static long? readUpTo;
    private static string? logOpening;

    private static string Mark => Path.Combine(Application.PersistentDataPath, "driver-logged.position");

    public string Usage => "logged TEXT";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Text.Length == 0)
            throw new DriverException($"Expected: {Usage}");
        var path = Path.Combine(Application.PersistentDataPath, "game.log");
        driver.WaitUntil(() => Find(path, line.Text), $"a log line with '{line.Text}'");
    }

    private static bool Find(string path, string text)
    {
        if (!File.Exists(path))
            return false;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        // Each start begins a log of its own, so a place found in another process's log says nothing of this one.
        var first = reader.ReadLine();
        if (first is null)
            return false;
        if (logOpening != first)
        {
            logOpening = first;
            readUpTo =
                File.Exists(Mark)
                && File.ReadAllLines(Mark) is [var kept, var keptFirst]
                && keptFirst == first
                && long.TryParse(kept, out var place)
                    ? place
                    : 0;
        }
        var from = readUpTo is { } found && found <= stream.Length ? found : 0;
        stream.Position = from;
        reader.DiscardBufferedData();
        var position = from;
        while (reader.ReadLine() is { } logLine)
        {
            position += System.Text.Encoding.UTF8.GetByteCount(logLine) + 1;
            if (logLine.Contains(text, StringComparison.Ordinal))
            {
                readUpTo = position;
                File.WriteAllLines(Mark, [position.ToString(System.Globalization.CultureInfo.InvariantCulture), first]);
                return true;
            }
        }
        return false;
    }
}
