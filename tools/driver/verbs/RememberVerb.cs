using System.Text.RegularExpressions;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Waits until a text on the screen reads as given, where a <c>*</c> stands for any characters, and keeps what the
/// first <c>*</c> stood for under a name: the later lines of the same process say <c>{NAME}</c> for it. A script so
/// follows somebody whom the game chose, such as an invented player who joined the team, without knowing them first.
/// </summary>
public sealed class RememberVerb : IDriverVerb
{
    public string Usage => "remember NAME TEXT, where the first * in TEXT is kept as {NAME}";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Words is not [var name, .. { Length: > 0 } rest] || !line.Text.Contains('*', StringComparison.Ordinal))
            throw new DriverException($"Expected: {Usage}");
        var wanted = string.Join(' ', rest);
        var parts = wanted.Split('*');
        var pattern = new Regex(
            "^" + Regex.Escape(parts[0]) + "(?<kept>.+?)" + string.Join(".*", parts[1..].Select(Regex.Escape)) + "$",
            RegexOptions.IgnoreCase
        );
        Match? found = null;
        driver.WaitUntil(
            () =>
                (found = ScreenReader.Texts().Select(text => pattern.Match(text.Name)).FirstOrDefault(m => m.Success))
                    is not null,
            $"a text reading '{wanted}'"
        );
        var kept = found!.Groups["kept"].Value;
        driver.Remembered[name] = kept;
        driver.Output.WriteLine($"{{{name}}} is '{kept}'");
    }
}
