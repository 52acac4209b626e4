using Moravel.Map;

namespace Moravel.Props;

/// <summary>Waits until a prop has a look (a merged half may bring it late) and its pictures have streamed in.</summary>
public sealed class WaitForVariationToBeLoaded(MapProp prop, int variationId, IMapAtlasLinkerState atlasLinkerState)
    : IFiberRunnable
{
    // On the game's clock, as the other waits for streaming are, so that a stepped run waits as many frames on any machine.
    private const float MaximumStreamingSeconds = 3f;

    /// <summary>A prop that never gets the look is not waited for for ever; the caller reports it.</summary>
    private const float MaximumSecondsForVariation = 10f;

    public IEnumerator Run()
    {
        var waited = 0f;
        while (prop.IsAlive() && !prop.ContainsVariationId(variationId) && waited < MaximumSecondsForVariation)
        {
            waited += Time.Delta;
            yield return null;
        }
        yield return FiberHelper.Wait(0.1f);
        var start = Time.SinceStartup;
        while (atlasLinkerState.IsStreaming && Time.SinceStartup - start <= MaximumStreamingSeconds)
            yield return FiberHelper.Wait(0.1f);
    }

    public void OnExit() { }
}

public interface IWaitForVariationToBeLoadedFactory
{
    WaitForVariationToBeLoaded Build(MapProp prop, int variationId);
}

/// <inheritdoc/>
public sealed class WaitForVariationToBeLoadedFactory(IMapAtlasLinkerState atlasLinkerState)
    : IWaitForVariationToBeLoadedFactory
{
    public WaitForVariationToBeLoaded Build(MapProp prop, int variationId) => new(prop, variationId, atlasLinkerState);
}
