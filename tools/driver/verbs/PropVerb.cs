using Moravel.Map;
using Moravel.Props;

namespace Orvelind.Tools.Driver;

/// <summary>Gives a prop of the loaded garden a look as a story step would, or checks the look that it shows.</summary>
public sealed class PropVerb : IDriverVerb
{
    public string Usage => "prop ID VARIATION, or prop ID is VARIATION";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var (id, check, variation) = line.Words switch
        {
            [var name, var look] => (name, false, (int)ScriptLine.Number(look)),
            [var name, "is", var look] => (name, true, (int)ScriptLine.Number(look)),
            _ => throw new DriverException($"Expected: {Usage}"),
        };
        MapProp? prop = null;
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
        prop.OwnerMap.PropsModel.SetPropSkin(id, variation);
        prop.OwnerMap.PropController.ApplyAllPropStates();
        driver.Step();
    }

    private static MapProp? Find(string id) =>
        SceneLoop
            .FindAll<MapObjectID>()
            .Where(named => named.Id == id && named.SceneObject.ActiveInHierarchy)
            .Select(named => named.Get<MapProp>())
            .FirstOrDefault(prop => prop is { Variations.Count: > 0 });
}
