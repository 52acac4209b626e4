namespace CorvaneModules.Gacha;

/// <summary>The end view's sets: the bars rise from what the home view showed last, which stays remembered as it was.</summary>
public sealed class GachaEndViewSetController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemCompletionRewardController completionRewardController,
    IGachaCardsSeenPersister cardsSeenPersister,
    IGachaMainViewSetsProgressPersister mainViewSetsProgressPersister
)
    : GachaMainViewSetController(
        featureDataProvider,
        progression,
        completionRewardController,
        cardsSeenPersister,
        mainViewSetsProgressPersister
    )
{
    protected override bool StoresProgress => false;

    /// <summary>The end is no time to send the player to a set's page for its new cards.</summary>
    protected override bool ShouldShowNotificationIcon(Set set) => false;
}
