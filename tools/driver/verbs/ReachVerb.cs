using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Drags the list that holds a text or object a little at a time towards it, as a player would, until it can be
/// tapped: a row's place in a list that others add to is not known to a script.
/// </summary>
public sealed class ReachVerb : IDriverVerb
{
    private const float Stride = 120;
    private const int MostDrags = 20;

    public string Usage => "reach TEXT|OBJECT, in a scrolled list";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var name = line.Text;
        var hidden = 0;
        for (var drags = 0; ; drags++)
        {
            driver.WaitUntil(
                () => ScreenReader.Find(name).Count > 0 || ScreenReader.HiddenRow(name) is not null,
                $"'{name}'"
            );
            if (ScreenReader.FindTappable(name) is not null)
            {
                driver.Output.WriteLine(
                    $"'{name}' reached after {drags} drags ({hidden} of them towards a row turned off)"
                );
                return;
            }
            if (drags == MostDrags)
                throw new DriverException($"'{name}' is still out of reach after {MostDrags} drags");
            var (list, above) = Whereabouts(name);
            hidden += ScreenReader.Find(name).Count == 0 ? 1 : 0;
            // The content follows the finger, and the screen's y grows upwards: a row above comes down to it.
            var way = above ? -1 : 1;
            var middle =
                ScreenReader.Locate(name, list.SceneObject, list.Transform.Position)?.Point
                ?? throw new DriverException($"The list around '{name}' is not on the screen");
            // Slowly, so that the list does not fly on after the finger lets go.
            driver.Drag(middle, middle + new Vector2(0, way * Stride), 1);
            driver.Wait(0.5f);
        }
    }

    // The list that holds the row, and whether the row lies above the list's middle. A row far out of the list's
    // window is turned off and is not on the screen, but it lies the same way, in the same world.
    private static (UIScrollablePanel List, bool Above) Whereabouts(string name)
    {
        if (ScreenReader.Find(name) is [var target, ..])
        {
            if (target.Object?.GetInParent<UIScrollablePanel>() is not { } panel)
                throw new DriverException($"'{name}' is not in a scrolled list ({target.Obstacle()})");
            var middle =
                ScreenReader.Locate(name, panel.SceneObject, panel.Transform.Position)?.Point
                ?? throw new DriverException($"The list around '{name}' is not on the screen");
            return (panel, target.Point.Y > middle.Y);
        }
        if (ScreenReader.HiddenRow(name) is { } hidden)
            return (hidden.List, hidden.Row.Transform.Position.Y > hidden.List.Transform.Position.Y);
        throw new DriverException($"'{name}' left the screen");
    }
}
