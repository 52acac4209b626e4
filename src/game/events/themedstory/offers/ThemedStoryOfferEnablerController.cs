using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.ThemedStoryEvent.Offers;

/// <summary>
/// Switches on every offer enabler whose tier is owned: at its creation, or when its tier is bought while it lives.
/// </summary>
public sealed class ThemedStoryOfferEnablerController : ComponentLifecycleHandler<ThemedStoryOfferEnabler>
{
    private readonly IThemedStoryOfferPurchaseModel offerPurchaseModel;
    private readonly List<ThemedStoryOfferEnabler> enablers = [];

    public ThemedStoryOfferEnablerController(IThemedStoryOfferPurchaseModel offerPurchaseModel)
        : base(InitializationTiming.Created)
    {
        this.offerPurchaseModel = offerPurchaseModel;
        offerPurchaseModel.OfferPurchased += HandleOfferPurchased;
    }

    /// <summary>The enablers alive now, for what asks after them.</summary>
    public IReadOnlyList<ThemedStoryOfferEnabler> Enablers => enablers;

    protected override void InitializeComponent(ThemedStoryOfferEnabler component)
    {
        EnableIfOwned(component);
        if (!enablers.Contains(component))
            enablers.Add(component);
    }

    protected override void TeardownComponent(ThemedStoryOfferEnabler component) => enablers.Remove(component);

    private void HandleOfferPurchased(string storylineId, int tierIndex)
    {
        // A purchase can create or destroy visuals of its own; go through a copy.
        foreach (var enabler in enablers.ToArray())
            if (enabler.StoryLineId == storylineId && enabler.TierIndex == tierIndex)
                EnableIfOwned(enabler);
    }

    private void EnableIfOwned(ThemedStoryOfferEnabler enabler)
    {
        if (offerPurchaseModel.IsOfferTierPurchased(enabler.StoryLineId, enabler.TierIndex))
            enabler.Enable();
    }
}
