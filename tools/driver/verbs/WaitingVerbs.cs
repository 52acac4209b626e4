namespace Orvelind.Tools.Driver;

/// <summary>Lets time pass, or waits for something to show.</summary>
public sealed class WaitVerb : IDriverVerb
{
    public string Usage => "wait SECONDS|TEXT|OBJECT";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (!line.IsQuoted && ScriptLine.AsNumber(line.Text) is { } seconds)
            driver.Wait(seconds);
        else
            driver.WaitUntil(() => ScreenReader.Find(line.Text).Count > 0, $"'{line.Text}'");
    }
}

/// <summary>Waits for something to leave the screen.</summary>
public sealed class GoneVerb : IDriverVerb
{
    public string Usage => "gone TEXT|OBJECT";

    public void Run(GameDriver driver, ScriptLine line) =>
        driver.WaitUntil(() => ScreenReader.Find(line.Text).Count == 0, $"'{line.Text}' to go");
}

/// <summary>Sets how long the waits that follow may take.</summary>
public sealed class PatienceVerb : IDriverVerb
{
    public string Usage => "patience SECONDS";

    public void Run(GameDriver driver, ScriptLine line) => driver.Patience = ScriptLine.Number(line.Text);
}

/// <summary>Lets an error pass that the script provokes on purpose.</summary>
public sealed class TolerateVerb : IDriverVerb
{
    public string Usage => "tolerate ERROR TEXT";

    public void Run(GameDriver driver, ScriptLine line) =>
        driver.Tolerate(line.Text.Length > 0 ? line.Text : throw new DriverException($"Expected: {Usage}"));
}
