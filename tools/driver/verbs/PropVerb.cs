/*
 * Finds a map prop by its id and then waits on it, checks it or changes it. The view form only
 * polls the camera. The other two first wait until the prop is loaded, after which the check polls
 * its current look, while the change goes through the owner map's model and controller. Failed
 * lookups and unknown looks end in a DriverException.
 */
using Moravel.Map;
using Moravel.Props;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Gives a prop of the loaded garden a look as a story step would, checks the look that it shows, or waits until the
/// map's camera looks at it.
/// </summary>
public sealed class PropVerb : IDriverVerb
{
    public string Usage => "prop ID VARIATION, prop ID is VARIATION, or prop ID in view";

    public void Run(GameDriver driver, ScriptLine line)
    {
        // Taken before the switch below, which has no case for these words and would reject them.
        if (line.Words is [var seen, "in", "view"])
        {
            WaitInView(driver, seen);
            return;
        }
        // The cast drops any fraction, so a look of 2.7 is read as 2.
        var (id, check, variation) = line.Words switch
        {
            [var name, var look] => (name, false, (int)ScriptLine.Number(look)),
            [var name, "is", var look] => (name, true, (int)ScriptLine.Number(look)),
            _ => throw new DriverException($"Expected: {Usage}"),
        };
        MapProp? prop = null;
        // The condition also stores the prop it finds, so past this point it is not null.
        if (!driver.TryWait(() => (prop = Find(id)) != null, driver.Patience))
            throw new DriverException(
                $"The prop {id} is not loaded; there are {string.Join(", ", SceneLoop.FindAll<MapProp>(includeInactive: true).Select(found => $"{found.Get<MapObjectID>()?.Id}:{found.SceneObject.ActiveInHierarchy}:{found.Variations.Count}"))}"
            );
        if (check)
        {
            driver.WaitUntil(() => prop!.CurrentVariationId == variation, $"the prop {id} to show look {variation}");
            driver.Output.WriteLine($"{id} shows look {variation}");
            return;
        }
        if (!prop!.ContainsVariationId(variation))
            throw new DriverException($"The prop {id} has no look {variation}.");
        // The look is set in the model first, as applying the states is what carries it to the
        // props.
        prop.OwnerMap.PropsModel.SetPropSkin(id, variation);
        prop.OwnerMap.PropController.ApplyAllPropStates();
        driver.Step();
    }

    // Near the middle of the view, clear of the buttons along its edges.
    private static void WaitInView(GameDriver driver, string id)
    {
        // Looks the prop up afresh at each poll, so one not loaded yet counts as out of view
        // instead of failing.
        bool InView() =>
            Find(id) is { } prop
            && prop.OwnerMap.Camera.VisibleAreaInWorldSpace(0.8f).Contains(prop.Transform.Position);
        driver.WaitUntil(InView, $"the camera to look at the prop {id}");
        driver.Output.WriteLine($"{id} is in view");
    }

    /// <summary>
    /// Skips inactive objects and those without a prop or with no variations, so null means none is
    /// ready yet.
    /// </summary>
    private static MapProp? Find(string id) =>
        SceneLoop
            .FindAll<MapObjectID>()
            .Where(named => named.Id == id && named.SceneObject.ActiveInHierarchy)
            .Select(named => named.Get<MapProp>())
            .FirstOrDefault(prop => prop is { Variations.Count: > 0 });
}
