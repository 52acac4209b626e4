/*
 * Waits until the position of an object with the given name falls inside a cutout of an enabled
 * mask overlay. Each try reads the objects and the cutouts anew, since either may move or appear
 * meanwhile, and one pair that fits is enough.
 */
using Corvane;

namespace Orvelind.Tools.Driver;

/// <summary>Waits until a tutorial's mask leaves the named object in the clear: its middle lies in a highlight.</summary>
public sealed class HighlightVerb : IDriverVerb
{
    public string Usage => "highlight OBJECT";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Text.Length == 0)
            throw new DriverException($"Expected: {Usage}");
        // Rewritten on each try, so what is printed at the end describes the try that succeeded.
        var seen = "";
        driver.WaitUntil(
            () =>
            {
                var targets = ScreenReader.Find(line.Text).Select(found => found.Object).OfType<SceneObject>().ToList();
                var cutouts = Cutouts().ToList();
                seen =
                    $"{targets.Count} objects named so, highlights at "
                    + string.Join(
                        ", ",
                        cutouts.Select(cutout => $"{cutout.WorldPosition.XY()} size {cutout.WorldSize}")
                    );
                return targets.Any(target => cutouts.Any(cutout => Holds(cutout, target.Transform.Position)));
            },
            $"a highlight over {line.Text}"
        );
        driver.Output.WriteLine($"{line.Text} is highlighted ({seen})");
    }

    /// <summary>
    /// Distinct keeps an overlay that several renderers share from giving its cutouts more than
    /// once.
    /// </summary>
    private static IEnumerable<MaskOverlayCutout> Cutouts() =>
        SceneLoop
            .FindAll<MaskOverlayRenderer>(includeInactive: false)
            .Select(renderer => renderer.Overlay)
            .OfType<MaskOverlay>()
            .Where(overlay => overlay.Enabled)
            .Distinct()
            .SelectMany(overlay => overlay.Cutouts);

    /// <summary>
    /// WorldPosition is the cutout's centre, so half the size reaches to each side, edges included:
    /// at X 2 with width 3 it holds 0.5 to 3.5. Depth is ignored.
    /// </summary>
    private static bool Holds(MaskOverlayCutout cutout, Vector3 point) =>
        MathF.Abs(point.X - cutout.WorldPosition.X) <= cutout.WorldSize.X / 2
        && MathF.Abs(point.Y - cutout.WorldPosition.Y) <= cutout.WorldSize.Y / 2;
}
