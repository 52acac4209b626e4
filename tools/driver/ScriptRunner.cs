namespace Orvelind.Tools.Driver;

/// <summary>Runs a script's lines against a driver until they end or one fails.</summary>
public sealed class ScriptRunner(GameDriver driver)
{
    private readonly Dictionary<string, IDriverVerb> verbs = Discovery
        .CreateAll<IDriverVerb>()
        .ToDictionary(verb => verb.Usage.Split(' ')[0]);

    public static string Help =>
        string.Join('\n', Discovery.CreateAll<IDriverVerb>().Select(verb => "  " + verb.Usage).Order());

    /// <summary>Cuts a script after each line that ends the game. Blank lines in front keep each part's line numbers.</summary>
    public static List<string> SplitIntoLives(string[] lines)
    {
        List<string> lives = [];
        var start = 0;
        var last = Array.FindLastIndex(lines, line => ScriptLine.Parse(line) is not null);
        for (var i = 0; i <= last; i++)
        {
            if (i < last && ScriptLine.Parse(lines[i])?.Verb is not ("kill" or "killed" or "quit" or "damage"))
                continue;
            lives.Add(new string('\n', start) + string.Join('\n', lines[start..(i + 1)]));
            start = i + 1;
        }
        return lives.Count > 0 ? lives : [""];
    }

    /// <exception cref="DriverException">What failed, and on which line.</exception>
    public void Run(string scriptName, TextReader script)
    {
        var number = 0;
        try
        {
            driver.Step();
            while (script.ReadLine() is { } text)
            {
                number++;
                if (ScriptLine.Parse(Filled(text)) is { } line)
                    Run(line);
            }
        }
        catch (DriverException failure)
        {
            throw new DriverException($"{scriptName}:{number}: {failure.Message}");
        }
    }

    // What remember kept takes the place of its {NAME}; braces around anything else, as in JSON, stay as they are.
    private string Filled(string text)
    {
        foreach (var (name, kept) in driver.Remembered)
            text = text.Replace("{" + name + "}", kept, StringComparison.Ordinal);
        return text;
    }

    private void Run(ScriptLine line)
    {
        if (!verbs.TryGetValue(line.Verb, out var verb))
            throw new DriverException($"There is no verb '{line.Verb}'. There are:\n{Help}");
        if (Application.QuitRequested && verb is not QuitVerb)
            throw new DriverException("The game has quit.");
        verb.Run(driver, line);
        driver.FailOnLoggedError();
    }
}
