/*
 * Waits for the look to load, opens the forced choice through the map's controller, and hooks into
 * the flow this creates to select the look once it has started. The look passes from the outer
 * routine to the flow's callback through a field, so one instance serves one choice at a time.
 */
using Moravel.Map;

namespace Moravel.Props;

/// <summary>Runs a forced choice with a given look already selected a moment after the view opens.</summary>
public sealed class ThemedChoosePropController(
    IMapController mapController,
    IWaitForVariationToBeLoadedFactory waitForVariationToBeLoadedFactory
)
{
    private const float PreselectDelaySeconds = 0.5f;

    private MapPropVariation? variationToSelect;

    public IEnumerator ChoosePropAndSelectVariation(MapProp prop, PropVariationInfo variation, string? contextID)
    {
        yield return waitForVariationToBeLoadedFactory.Build(prop, variation.id);
        if (mapController.ChoosePropController is not { } chooser)
            yield break;
        chooser.OnChoosePropFlowCreated += OnFlowCreated;
        // Takes the handler off when this fiber ends, so that later choices opened elsewhere do
        // not get this look preselected.
        yield return new Fiber.OnExit(() => chooser.OnChoosePropFlowCreated -= OnFlowCreated);
        variationToSelect = prop.GetVariation(variation.id);
        yield return chooser.ChooseProp(prop, true, contextID, null, null);
    }

    private void OnFlowCreated(IChoosePropFlow flow) => flow.FlowStarted.Register(ChoosePropVariation);

    private IEnumerator ChoosePropVariation(IChoosePropFlow flow)
    {
        yield return FiberHelper.Wait(PreselectDelaySeconds);
        if (variationToSelect != null)
            flow.SelectVariation(variationToSelect);
    }
}
