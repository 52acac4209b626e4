using Moravel.Gacha;

namespace CorvaneModules.Gacha;

/// <summary>
/// No tokens once every card is owned. The answer is remembered for the instance that gave it, so that a later instance
/// with cards still to find earns again without a restart.
/// </summary>
public sealed class GachaSystemSetsCompletedContextProvider(
    IGachaSystemProgression progression,
    IGachaSystemFeatureDataProvider featureDataProvider
) : IGachaSystemPlayLevelContextProvider
{
    private string? completedInstanceId;

    public bool ShouldCountTokens()
    {
        var instance = featureDataProvider.FeatureInstanceId;
        if (completedInstanceId is not null && completedInstanceId == instance)
            return false;
        foreach (var set in featureDataProvider.MetaData?.SetList.Sets ?? [])
        foreach (var card in set.Cards)
            if (!progression.IsCardAvailableInInventory(card.Id, set.Name))
                return true;
        completedInstanceId = instance;
        return false;
    }
}

/// <summary>Tokens count once the player has been shown what they are for; an intro that cannot be shown holds none back.</summary>
public sealed class GachaSystemIntroViewSeenContextProvider(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaFlowController flowController
) : IGachaSystemPlayLevelContextProvider
{
    public bool ShouldCountTokens() =>
        featureDataProvider.IsActive
        && (
            featureDataProvider.GetInstanceCustomData()?.IntroViewSeen == true
            || !flowController.HasFlow(GachaSystemViewEnum.IntroView)
        );
}

/// <summary>No tokens while the instance offers what only a newer game can give.</summary>
public sealed class GachaSystemPlayLevelUpdateRequiredContextProvider(
    IGachaUpdateToPlayShowCondition updateToPlayShowCondition
) : IGachaSystemPlayLevelContextProvider
{
    public bool ShouldCountTokens() => !updateToPlayShowCondition.RequiresClientUpdate;
}
