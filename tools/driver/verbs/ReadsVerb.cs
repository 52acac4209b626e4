using System.Text.RegularExpressions;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Waits until a text shown within the named object reads as given, such as a counter or a timer on one button; a
/// <c>*</c> stands for any characters, so a ticking timer can be read as <c>14:*</c>. Prints what it read.
/// </summary>
public sealed class ReadsVerb : IDriverVerb
{
    public string Usage => "reads OBJECT TEXT, where * in TEXT is any characters";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Words is not [var owner, .. { Length: > 0 } rest])
            throw new DriverException($"Expected: {Usage}");
        var wanted = string.Join(' ', rest);
        var pattern = new Regex(
            "^" + string.Join(".*", wanted.Split('*').Select(Regex.Escape)) + "$",
            RegexOptions.IgnoreCase
        );
        List<string> seen = [];
        if (!driver.TryWait(() => (seen = Within(owner)).Any(text => pattern.IsMatch(text)), driver.Patience))
            throw new DriverException(
                $"No text within {owner} read '{wanted}'; it read {(seen.Count > 0 ? string.Join(", ", seen.Select(text => $"'{text}'")) : "nothing")}."
            );
        driver.Output.WriteLine(
            $"{owner} reads {string.Join(", ", seen.Where(text => pattern.IsMatch(text)).Select(text => $"'{text}'"))}"
        );
    }

    private static List<string> Within(string owner)
    {
        var owners = ScreenReader.Find(owner).Select(found => found.Object).OfType<SceneObject>().ToList();
        return
        [
            .. ScreenReader
                .Texts()
                .Where(text =>
                    text.Object is { } shown && owners.Any(found => shown.Transform.IsWithin(found.Transform))
                )
                .Select(text => text.Name),
        ];
    }
}
