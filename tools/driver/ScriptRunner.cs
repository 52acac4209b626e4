namespace Orvelind.Tools.Driver;

/// <summary>Runs a script's lines against a driver until they end or one fails.</summary>
public sealed class ScriptRunner(GameDriver driver)
{
    private readonly Dictionary<string, IDriverVerb> verbs = Discovery
        .CreateAll<IDriverVerb>()
        .ToDictionary(verb => verb.Usage.Split(' ')[0]);

    public static string Help =>
        string.Join('\n', Discovery.CreateAll<IDriverVerb>().Select(verb => "  " + verb.Usage).Order());

    /// <summary>Returns null when all went well, or else what failed and where.</summary>
    public string? Run(string scriptName, TextReader script)
    {
        var number = 0;
        try
        {
            driver.Step();
            while (script.ReadLine() is { } text)
            {
                number++;
                if (ScriptLine.Parse(text) is { } line)
                    Run(line);
            }
            return null;
        }
        catch (DriverException failure)
        {
            return $"{scriptName}:{number}: {failure.Message}";
        }
    }

    private void Run(ScriptLine line)
    {
        if (!verbs.TryGetValue(line.Verb, out var verb))
            throw new DriverException($"There is no verb '{line.Verb}'. There are:\n{Help}");
        verb.Run(driver, line);
        driver.FailOnLoggedError();
    }
}
