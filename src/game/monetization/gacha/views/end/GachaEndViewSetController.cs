/*
 * Turns the sets of the current metadata into panel records for the end view and relays a click on
 * a set's claim by set id. The shared Record helper supplies the current state from the owned
 * count, and the starting text and fill are then set from the progress persister, which is only
 * read. GachaEndViewController calls UpdateViewElements again after a claim while rewards remain.
 */
using CorvaneModules.FeatureManager;

namespace CorvaneModules.Gacha;

/// <summary>
/// The end view's sets, claimed ones too: each bar rises from what the home view showed last, which stays remembered
/// as it was; no badge sends the player to a set's page at the end.
/// </summary>
public sealed class GachaEndViewSetController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemFeatureHandler featureHandler,
    IFeatureManager featureManager,
    IGachaSystemAssetFactory assetFactory,
    IGachaSpecialRewardViewController specialRewardViewController,
    IGachaMainViewSetsProgressPersister mainViewSetsProgressPersister
)
{
    public event Action<string> OnClaimSetRewardClicked = _ => { };

    public void UpdateViewElements(IGachaEndView view)
    {
        var records = new List<GachaViewSetData>();
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        for (var i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            var owned = GachaMainViewSetController.OwnedCount(progression, set);
            var record = GachaMainViewSetController.Record(featureManager, featureHandler, progression, set, i, owned);
            // Set after Record so that the remembered progress stands as the starting point: with
            // 3 stored and 9 cards the text comes from Ratio(3, 9), whatever is owned now.
            record.DisplayTextInitial = GetLastKnownDisplayText(set, set.Cards.Count);
            record.ProgressBarFillModifierInitial = GetLastKnownFillModifier(set, set.Cards.Count);
            record.ShowNotificationIcon = ShouldShowNotificationIcon(set.Name);
            records.Add(record);
        }
        view.UpdateSets(assetFactory, specialRewardViewController, records);
        // A refresh on the same view would otherwise add a second handler, and one click would
        // raise the claim twice.
        view.OnClaimSetRewardClicked -= ClaimSetRewardClicked;
        view.OnClaimSetRewardClicked += ClaimSetRewardClicked;
    }

    public string GetLastKnownDisplayText(Set set, int totalCards) =>
        GachaMainViewSetController.Ratio(mainViewSetsProgressPersister.GetProgress(set.Name), totalCards);

    public float GetLastKnownFillModifier(Set set, int totalCards) =>
        GachaMainViewSetController.Fill(mainViewSetsProgressPersister.GetProgress(set.Name), totalCards);

    public bool ShouldShowNotificationIcon(string setId) => false;

    public void ClaimSetRewardClicked(string setId) => OnClaimSetRewardClicked(setId);
}
