using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;

namespace Moravel.Props;

/// <summary>
/// Gives the players who bought a tier of a themed storyline's offers the premium looks of the props that the
/// storyline's completed tasks changed in the chapters of that tier: at start for every tier bought before, and at
/// each purchase. Nothing is saved: the looks are worked out again at every start.
/// </summary>
public sealed class PremiumPropUnlocker
{
    /// <summary>The theme whose looks a bought tier unlocks.</summary>
    public const string PremiumTheme = "JapanesePremium";

    private readonly IPropsModel propsModel;
    private readonly IRurezeAssetLoader assetLoader;
    private readonly IThemedStoryOfferPurchaseModel offerModel;
    private readonly IStorylineProgressionCollection storylines;
    private readonly IThemedStoryFeatureSetupCollection featureSetups;

    public PremiumPropUnlocker(
        IPropsModel propsModel,
        IRurezeAssetLoader assetLoader,
        IThemedStoryOfferPurchaseModel offerModel,
        IStorylineProgressionCollection storylines,
        IThemedStoryFeatureSetupCollection featureSetups
    )
    {
        (this.propsModel, this.assetLoader, this.offerModel) = (propsModel, assetLoader, offerModel);
        (this.storylines, this.featureSetups) = (storylines, featureSetups);
        offerModel.OfferPurchased += HandleOfferPurchased;
        UnlockPreviouslyPurchasedProps();
    }

    public void UnlockPreviouslyPurchasedProps()
    {
        foreach (var offer in offerModel.GetPurchasedOfferData())
            HandleOfferPurchased(offer.StoryLineId, offer.TierIndex);
    }

    /// <summary>Whether the tier that covers the task's chapter has been bought.</summary>
    public bool CanUnlockPropsForTask(MapTask task) =>
        featureSetups.GetFeatureSetupForStorylineId(task.StorylineId) is { } setup
        && offerModel.IsOfferTierPurchased(task.StorylineId, GetOfferTierIndexForChapter(task.Chapter, setup));

    /// <summary>The first tier whose chapters include the chapter, or -1.</summary>
    public static int GetOfferTierIndexForChapter(int chapter, IThemedStoryFeatureSetup featureSetup)
    {
        var tiers = featureSetup.OfferTiers;
        for (var i = 0; i < tiers.Count; i++)
            if (tiers[i].FromChapter <= chapter && chapter <= tiers[i].ToChapter)
                return i;
        return -1;
    }

    public void HandleOfferPurchased(string storylineId, int tierIndex)
    {
        if (featureSetups.GetFeatureSetupForStorylineId(storylineId) is not { } setup)
            return;
        if (tierIndex < 0 || tierIndex >= setup.OfferTiers.Count)
            return;
        if (assetLoader.LoadAsset<PropsDatabase>() is not { } props)
            return;
        if (assetLoader.LoadAsset<TaskPropInfoDatabase>() is not { } taskProps)
            return;
        var tier = setup.OfferTiers[tierIndex];
        var storyline = storylines.GetStorylines([storylineId]).FirstOrDefault();
        for (var chapter = tier.FromChapter; chapter <= tier.ToChapter; chapter++)
        {
            if (!taskProps.HasChapter(storylineId, chapter))
                continue;
            foreach (var task in taskProps.GetTasksForChapter(storylineId, chapter))
            {
                if (storyline?.IsTaskCompleted(task.taskId) != true)
                    continue;
                foreach (var change in task.propChanges)
                    if ((change.themeToUnlock ?? change.premiumTheme) is { Name: PremiumTheme })
                        UnlockTheme(props, change.propID);
            }
        }
    }

    private void UnlockTheme(PropsDatabase props, string propId)
    {
        foreach (var prop in props.IterateAllProps())
            if (prop.id == propId)
                foreach (var variation in prop.variations)
                    if (variation.theme is { Name: PremiumTheme })
                        propsModel.UnlockVariation(propId, variation.id);
    }
}
