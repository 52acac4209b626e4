using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Props;

public interface IMapPropComponentRetriever
{
    /// <summary>Fills the result once the prop has loaded, or leaves it empty after the time-out.</summary>
    IEnumerator GetMapPropInAreas(string propId, IMapAreas areas, EnumeratorResult<MapProp?> result);
}

/// <summary>Waits a while for a prop's area to arrive. One search at a time: a new one ends the last.</summary>
public sealed class WaitForLoadedMapPropComponentRetriever(float timeoutSeconds, IDeltaTime deltaTime)
    : IMapPropComponentRetriever
{
    private readonly Fiber searchFiber = new(FiberBucket.Update);
    private int searches;

    public IEnumerator GetMapPropInAreas(string propId, IMapAreas areas, EnumeratorResult<MapProp?> result)
    {
        var elapsed = 0f;
        var search = ++searches;
        searchFiber.Start(areas.WaitForComponentToBeLoaded(propId, result));
        // A later search that took the fiber over is left running when this one ends.
        yield return new Fiber.OnExit(() =>
        {
            if (search == searches)
                searchFiber.Terminate();
        });
        while (result.value == null)
        {
            yield return null;
            elapsed += deltaTime.Get();
            if (elapsed > timeoutSeconds)
                yield break;
        }
    }
}

public interface IMapPropVariationFallbackSetter
{
    /// <summary>Stores a choice for a prop that was not found on the map.</summary>
    void SetPropToFallbackVariation(string propId);
}

/// <summary>Stores the first pickable main-theme look of the catalogue, without saving.</summary>
public sealed class MapPropFirstPickableVariationFallbackSetter(IRurezeAssetLoader assetLoader, IPropsModel propsModel)
    : IMapPropVariationFallbackSetter
{
    public void SetPropToFallbackVariation(string propId)
    {
        if (
            assetLoader.LoadAsset<PropsDatabase>()?.GetProp(propId) is { } prop
            && prop.TryGetFirstPickableVariation(out var first, null)
        )
            propsModel.SetPropSkinNoSave(propId, first!.id);
    }
}
