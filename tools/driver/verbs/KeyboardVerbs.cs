using Orvelind.Engine.Input;

namespace Orvelind.Tools.Driver;

/// <summary>Presses and releases a key.</summary>
public sealed class KeyVerb : IDriverVerb
{
    public string Usage => "key Escape|Return|Backspace|...";

    public void Run(GameDriver driver, ScriptLine line) =>
        driver.Press(
            Enum.TryParse<Key>(line.Text, ignoreCase: true, out var key) && Enum.IsDefined(key)
                ? key
                : throw new DriverException(
                    $"There is no key '{line.Text}'; there are {string.Join(", ", Enum.GetNames<Key>()[1..])}."
                )
        );
}

/// <summary>Types into the text field that is open.</summary>
public sealed class TypeVerb : IDriverVerb
{
    public string Usage => "type TEXT";

    public void Run(GameDriver driver, ScriptLine line)
    {
        driver.WaitUntil(() => TextEntry.Active is not null, "a text field to take the typing");
        InputQueue.Type(line.Text);
        driver.Step(2);
    }
}

/// <summary>Empties the open text field with Backspace, as a player would a name that the game proposed, and types.</summary>
public sealed class RetypeVerb : IDriverVerb
{
    public string Usage => "retype TEXT";

    public void Run(GameDriver driver, ScriptLine line)
    {
        driver.WaitUntil(() => TextEntry.Active is not null, "a text field to take the typing");
        while (TextEntry.Active is { Text.Length: > 0 })
            driver.Press(Key.Backspace);
        InputQueue.Type(line.Text);
        driver.Step(2);
    }
}
