using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Waits until a text or object travels up or down past other texts on the screen, as a row that slides to its new
/// rank past the rows between, and names what it passed. A list that scrolls along with the row keeps every other
/// row's order, so only a real move passes one.
/// </summary>
public sealed class MovesVerb : IDriverVerb
{
    /// <summary>Further apart than the texts of one row, closer than two rows.</summary>
    private const float Apart = 12;

    public string Usage => "moves up|down TEXT|OBJECT";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Words is not [var way and ("up" or "down"), .. { Length: > 0 } rest])
            throw new DriverException($"Expected: {Usage}");
        var name = string.Join(' ', rest);
        // Screenshot pixels grow downwards: a row moving down passes what stood below it.
        var sign = way == "down" ? 1 : -1;
        Dictionary<string, float>? before = null;
        List<string> passed = [];
        bool Passed()
        {
            if (Offsets(name) is not { } now)
                return false;
            before ??= now;
            passed =
            [
                .. before
                    .Where(was => was.Value * sign > Apart)
                    .Where(was => now.TryGetValue(was.Key, out var offset) && offset * sign < -Apart)
                    .Select(was => was.Key),
            ];
            return passed.Count > 0;
        }
        if (!driver.TryWait(Passed, driver.Patience))
            throw new DriverException(
                before is null ? $"'{name}' did not show." : $"'{name}' did not move {way} past anything."
            );
        driver.Output.WriteLine($"{name} moves {way} past {string.Join(", ", passed.Select(text => $"'{text}'"))}");
    }

    /// <summary>How far below the target each other text of its view stands, in pixels; texts shown more than once are
    /// left out, as they cannot be told apart.</summary>
    private static Dictionary<string, float>? Offsets(string name)
    {
        if (ScreenReader.Find(name).FirstOrDefault() is not { Object: { } owner } target)
            return null;
        var view = owner.GetInParent<UIView>()?.Transform ?? owner.Transform.Root;
        var y = ScreenReader.Flip(target.Point).Y;
        return ScreenReader
            .Texts()
            .Where(text => text.Name != target.Name && text.Object is { } shown && shown.Transform.IsWithin(view))
            .GroupBy(text => text.Name)
            .Where(group => group.Count() == 1)
            .ToDictionary(group => group.Key, group => ScreenReader.Flip(group.First().Point).Y - y);
    }
}
