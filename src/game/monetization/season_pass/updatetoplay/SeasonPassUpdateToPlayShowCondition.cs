using CorvaneModules.GameItems;
using CorvaneModules.PetInventory.Database;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassUpdateToPlayShowCondition
{
    /// <summary>The running season gives a pet, outfit or prize that this build does not know.</summary>
    bool SeasonPassRequiresClientUpdate { get; }

    /// <summary>Lets the answer read the running season; the builder calls it once the boot has registered the
    /// feature handlers, before which no season is known to run.</summary>
    void FetchSeasonPassData();
}

/// <summary>
/// Reads the running season's special rewards: one that this build cannot give holds the season back. The answer is
/// kept for the season that it was read from and read again as soon as another one runs, so that a season that starts
/// after the boot, or right after another has ended, is held back from its first showing, whoever asks first.
/// </summary>
public sealed class SeasonPassUpdateToPlayShowCondition(
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassActivation seasonPassActivation,
    ISupportedGameItems wardrobeSupportedGameItems,
    Func<IReadOnlyCollection<string>>? petTypes = null
) : ISeasonPassUpdateToPlayShowCondition
{
    private readonly Func<IReadOnlyCollection<string>> petTypes =
        petTypes ?? (() => PetDatabase.Instance.GetAllPetTypes());
    private bool handlersRegistered;
    private string checkedSeason = "";
    private bool requiresClientUpdate;

    public bool SeasonPassRequiresClientUpdate
    {
        get
        {
            // Before the handlers are in, asking the feature manager is an error, and no season runs yet.
            if (!handlersRegistered)
                return false;
            // Keyed by the running instance: an answer worked out once a process went stale when one season ended
            // and the next began, and the main view then opened by itself for a season that needs a newer game.
            var season = seasonPassActivation.FeatureID;
            if (!string.Equals(season, checkedSeason, StringComparison.Ordinal))
                UpdateSeasonDetails(season);
            return requiresClientUpdate;
        }
    }

    public void FetchSeasonPassData() => handlersRegistered = true;

    /// <summary>Works the flag out afresh for the season now running; no season needs nothing.</summary>
    private void UpdateSeasonDetails(string season)
    {
        checkedSeason = season;
        requiresClientUpdate = false;
        if (season.Length == 0)
            return;
        var pets = petTypes();
        requiresClientUpdate = (seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards ?? []).Any(entry =>
            (entry.FreeRewards ?? []).Concat(entry.PremiumRewards ?? []).Any(item => IsUnsupported(item, pets))
        );
        if (requiresClientUpdate)
            Log.Info("SeasonPass", () => $"The season {season} needs a newer game");
    }

    private bool IsUnsupported(SeasonPassItemRewardData item, IReadOnlyCollection<string> pets) =>
        !string.IsNullOrEmpty(item.SpecialItemId)
        && !SeasonPassStreamingAssetsDownloadInitiator.IsRewardsPreview(item.SpecialItemId)
        && !pets.Contains(item.SpecialItemId)
        && !wardrobeSupportedGameItems.IsItemSupported(new GameItem { ItemId = item.SpecialItemId, Amount = 1 });
}
