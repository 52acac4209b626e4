using CorvaneModules.GameItems;
using CorvaneModules.PetInventory.Database;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassUpdateToPlayShowCondition
{
    /// <summary>The running season gives a pet, outfit or prize that this build does not know.</summary>
    bool SeasonPassRequiresClientUpdate { get; }

    /// <summary>Reads the running season now, or the next one at its activation; the builder calls it once the boot
    /// has registered the feature handlers.</summary>
    void FetchSeasonPassData();
}

/// <summary>Reads the season's special rewards at each activation: one that this build cannot give holds the season back.</summary>
public sealed class SeasonPassUpdateToPlayShowCondition : ISeasonPassUpdateToPlayShowCondition
{
    private readonly ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider;
    private readonly ISeasonPassActivation seasonPassActivation;
    private readonly ISupportedGameItems wardrobeSupportedGameItems;
    private readonly Func<IReadOnlyCollection<string>> petTypes;

    public SeasonPassUpdateToPlayShowCondition(
        ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
        ISeasonPassActivation seasonPassActivation,
        ISupportedGameItems wardrobeSupportedGameItems,
        Func<IReadOnlyCollection<string>>? petTypes = null
    )
    {
        this.seasonPassFeatureDataProvider = seasonPassFeatureDataProvider;
        this.seasonPassActivation = seasonPassActivation;
        this.wardrobeSupportedGameItems = wardrobeSupportedGameItems;
        this.petTypes = petTypes ?? (() => PetDatabase.Instance.GetAllPetTypes());
    }

    public bool SeasonPassRequiresClientUpdate { get; private set; }

    public void FetchSeasonPassData()
    {
        if (seasonPassActivation.HasActiveFeature())
            UpdateSeasonDetails();
        else
            seasonPassActivation.FeatureActivated += _ => UpdateSeasonDetails();
    }

    private void UpdateSeasonDetails()
    {
        SeasonPassRequiresClientUpdate = false;
        var pets = petTypes();
        foreach (var entry in seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards ?? [])
            if ((entry.FreeRewards ?? []).Concat(entry.PremiumRewards ?? []).Any(item => IsUnsupported(item, pets)))
                SeasonPassRequiresClientUpdate = true;
    }

    private bool IsUnsupported(SeasonPassItemRewardData item, IReadOnlyCollection<string> pets) =>
        !string.IsNullOrEmpty(item.SpecialItemId)
        && !SeasonPassStreamingAssetsDownloadInitiator.IsRewardsPreview(item.SpecialItemId)
        && !pets.Contains(item.SpecialItemId)
        && !wardrobeSupportedGameItems.IsItemSupported(new GameItem { ItemId = item.SpecialItemId, Amount = 1 });
}
