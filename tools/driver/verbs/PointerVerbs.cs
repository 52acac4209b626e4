/*
 * Turns script lines into pointer input, with y growing upwards on the driver's side. Tap, hold
 * and drag first work out their points, either from two numbers through the shared helper at the
 * end or from a name through the driver's Aim, and then hand them to the driver. The wheel verb
 * instead queues its input itself and steps the driver so that the game takes it in.
 */
using Orvelind.Engine.Input;

namespace Orvelind.Tools.Driver;

/// <summary>Taps a text, an object or a pixel of the screenshot.</summary>
public sealed class TapVerb : IDriverVerb
{
    public string Usage => "tap TEXT|OBJECT|X Y";

    public void Run(GameDriver driver, ScriptLine line) =>
        driver.Tap(Places.AsPixel(line.Words) ?? driver.Aim(line.Text));
}

/// <summary>Presses without moving.</summary>
public sealed class HoldVerb : IDriverVerb
{
    public string Usage => "hold TEXT|OBJECT|X Y SECONDS";

    public void Run(GameDriver driver, ScriptLine line)
    {
        // The last word is the time and all before it the place: "hold Play now 2" holds "Play
        // now" for 2 seconds.
        if (line.Words is not [.. { Length: > 0 } place, var seconds])
            throw new DriverException($"Expected: {Usage}");
        var point = Places.AsPixel(place) ?? driver.Aim(string.Join(' ', place));
        // A drag whose two ends are the same point keeps the pointer down in place for the given
        // time.
        driver.Drag(point, point, ScriptLine.Number(seconds));
    }
}

/// <summary>Drags between two pixels, or from a text or object by a distance.</summary>
public sealed class DragVerb : IDriverVerb
{
    private const float DefaultSeconds = 0.3f;

    public string Usage => "drag X Y X Y [SECONDS], or drag TEXT|OBJECT by RIGHT DOWN";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var words = line.Words;
        // The distance is given with down as positive, so it is negated: "by 50 20" adds (50, -20)
        // to the start.
        if (words is [.. { Length: > 0 } name, "by", var right, var down])
        {
            var start = driver.Aim(string.Join(' ', name));
            driver.Drag(start, start + new Vector2(ScriptLine.Number(right), -ScriptLine.Number(down)), DefaultSeconds);
        }
        else if (
            words.Length is 4 or 5
            && Places.AsPixel(words[..2]) is { } from
            && Places.AsPixel(words[2..4]) is { } to
        )
            driver.Drag(from, to, words.Length == 5 ? ScriptLine.Number(words[4]) : DefaultSeconds);
        else
            throw new DriverException($"Expected: {Usage}");
    }
}

/// <summary>Turns the wheel with the pointer in the middle of the screen.</summary>
public sealed class WheelVerb : IDriverVerb
{
    public string Usage => "wheel NOTCHES";

    public void Run(GameDriver driver, ScriptLine line)
    {
        // The move is stepped through before the wheel turns, so that the notches count at the
        // middle of the screen.
        InputQueue.Move(Engine.Graphics.Screen.Size / 2);
        driver.Step(3);
        InputQueue.TurnWheel(ScriptLine.Number(line.Text));
        driver.Step();
    }
}

file static class Places
{
    /// <summary>
    /// Null unless there are exactly two words and both are numbers, which lets callers fall back
    /// to a name.
    /// </summary>
    public static Vector2? AsPixel(string[] words) =>
        words.Length == 2 && ScriptLine.AsNumber(words[0]) is { } x && ScriptLine.AsNumber(words[1]) is { } y
            ? ScreenReader.Flip(new Vector2(x, y))
            : null;
}
