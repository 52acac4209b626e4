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
        for (var drags = 0; ; drags++)
        {
            driver.WaitUntil(() => ScreenReader.Find(name).Count > 0, $"'{name}'");
            if (ScreenReader.FindTappable(name) is not null)
                return;
            var target = ScreenReader.Find(name)[0];
            if (target.Object?.GetInParent<UIScrollablePanel>() is not { } panel)
                throw new DriverException($"'{name}' is not in a scrolled list ({target.Obstacle()})");
            if (drags == MostDrags)
                throw new DriverException($"'{name}' is still out of reach after {MostDrags} drags");
            var middle =
                ScreenReader.Locate(name, panel.SceneObject, panel.Transform.Position)?.Point
                ?? throw new DriverException($"The list around '{name}' is not on the screen");
            // The content follows the finger, and the screen's y grows upwards: a row above comes down to it.
            var way = target.Point.Y > middle.Y ? -1 : 1;
            // Slowly, so that the list does not fly on after the finger lets go.
            driver.Drag(middle, middle + new Vector2(0, way * Stride), 1);
            driver.Wait(0.5f);
        }
    }
}
