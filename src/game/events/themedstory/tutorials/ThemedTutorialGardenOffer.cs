using CorvaneModules.MenuTutorial;

namespace CorvaneModules.ThemedStoryEvent.Tutorials;

/// <summary>Lets the event's tutorial point at its offers while the first tier of the running storyline is not owned.</summary>
public sealed class ThemedTutorialGardenOffer(
    IThemedStoryOrchestrator orchestrator,
    ThemedStoryOfferPurchaseModel offerPurchaseModel
) : IMenuTutorialCondition
{
    public bool IsTutorialActive =>
        orchestrator.GetActiveFeatureSetup() is { } setup
        && !offerPurchaseModel.IsOfferTierPurchased(setup.StorylineId, 0);

    public IEnumerator ViewWillAppear(ITutorialContext context)
    {
        yield break;
    }

    public IEnumerator ViewDidAppear(ITutorialContext context)
    {
        yield break;
    }

    public void Stopped() { }
}
