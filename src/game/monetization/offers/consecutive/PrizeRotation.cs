using CorvaneModules.ConsecutiveOffers.Configuration;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>Which concrete rewards of a generic prize each offer instance showed.</summary>
[SettingsProvider("consecutiveOffers", false)]
public sealed class PersistableState : IPersistableState<PersistableState>
{
    [JsonSerializable("rs")]
    public List<RewardShown> RewardsShown { get; set; } = [];

    /// <summary>Stored and merged; nothing changes it.</summary>
    [JsonSerializable("trsc")]
    public int TotalRewardShowCount { get; set; }

    /// <summary>Instances that showed a generic prize since its last final prize was shown; kept for this run only.</summary>
    public List<string> FeaturesIdsBeforePurchasing { get; set; } = [];

    public void MergeFromOther(PersistableState newest, PersistableState? last)
    {
        RewardsShown =
            last is not null && last.RewardsShown.Count > newest.RewardsShown.Count
                ? last.RewardsShown
                : newest.RewardsShown;
        TotalRewardShowCount = last is null
            ? newest.TotalRewardShowCount
            : Math.Max(newest.TotalRewardShowCount, last.TotalRewardShowCount);
    }
}

public sealed class RewardShown
{
    [JsonSerializable("id")]
    public string RewardIdentifier { get; set; } = "";

    [JsonSerializable("fids")]
    public List<string> FeatureIdsWhereShown { get; set; } = [];
}

public interface IPersistableStateHandler
{
    void ClearTotalRewardsShown();

    void CountRewardAsShown(string identifier, string featureId);

    int GetRewardShownCount(string identifier);

    int GetTotalRewardsShown();

    bool IsFeatureCountForReward(string identifier, string featureId);

    /// <summary>Whether the reward was shown to the instance, without counting the instance as shown again.</summary>
    bool WasRewardShownTo(string identifier, string featureId);
}

/// <inheritdoc/>
public sealed class PersistableStateHandler(IUserSettingsGetter<PersistableState> getter, IUserSettings userSettings)
    : IPersistableStateHandler
{
    private PersistableState State => getter.Get();

    public void ClearTotalRewardsShown()
    {
        State.FeaturesIdsBeforePurchasing.Clear();
        userSettings.SaveLocalSettings();
    }

    public void CountRewardAsShown(string identifier, string featureId)
    {
        var state = State;
        var entry = Entry(identifier);
        if (entry is null)
            state.RewardsShown.Add(entry = new RewardShown { RewardIdentifier = identifier });
        if (!entry.FeatureIdsWhereShown.Contains(featureId))
            entry.FeatureIdsWhereShown.Add(featureId);
        RememberBeforePurchase(featureId);
        userSettings.SaveLocalSettings();
    }

    public int GetRewardShownCount(string identifier) => Entry(identifier)?.FeatureIdsWhereShown.Count ?? 0;

    public int GetTotalRewardsShown() => State.FeaturesIdsBeforePurchasing.Count;

    public bool IsFeatureCountForReward(string identifier, string featureId)
    {
        if (Entry(identifier) is not { } entry || !entry.FeatureIdsWhereShown.Contains(featureId))
            return false;
        RememberBeforePurchase(featureId);
        return true;
    }

    public bool WasRewardShownTo(string identifier, string featureId) =>
        Entry(identifier)?.FeatureIdsWhereShown.Contains(featureId) == true;

    private RewardShown? Entry(string identifier) =>
        State.RewardsShown.Find(entry => entry.RewardIdentifier == identifier);

    private void RememberBeforePurchase(string featureId)
    {
        if (!State.FeaturesIdsBeforePurchasing.Contains(featureId))
            State.FeaturesIdsBeforePurchasing.Add(featureId);
    }
}

public interface IPrizeAssetDataFactory
{
    PrizeAssetData? GetPrizeAssetData(string? prizeAssetIdentifier, string? featureInstanceId);

    /// <summary>The prize that a chain naming <paramref name="prizeAssetIdentifier"/> gave as <paramref name="boughtPrizeId"/>.</summary>
    PrizeAssetData? GetBoughtPrizeAssetData(string? prizeAssetIdentifier, string boughtPrizeId);

    /// <summary>
    /// The concrete prize that an instance naming <paramref name="prizeAssetIdentifier"/> showed and the player now
    /// owns: the named prize itself, or the first reward of a generic prize's list that was shown to the instance;
    /// null when the player owns none of them. Nothing is counted as shown.
    /// </summary>
    string? GetOwnedPrizeShownTo(string? prizeAssetIdentifier, string featureInstanceId);
}

/// <summary>
/// Resolves an instance's prize. A generic identifier becomes a reward the player lacks, in a rotation: a new
/// instance gets the locked reward shown to the fewest instances, and no reward is shown to more than the list allows.
/// </summary>
public sealed class PrizeAssetDataFactory(
    IConsecutiveOffersPrizeAssetProviders providers,
    IPersistableStateHandler stateHandler,
    IConfigGetter<ConsecutiveOffersConfig> configGetter
) : IPrizeAssetDataFactory
{
    public PrizeAssetData? GetPrizeAssetData(string? prizeAssetIdentifier, string? featureInstanceId)
    {
        if (providers.Get(prizeAssetIdentifier) is not { } provider)
            return null;
        if (!provider.IsGenericRewardIdentifier(prizeAssetIdentifier!))
            return new PrizeAssetData(provider, prizeAssetIdentifier!, usesGenericId: false);
        return PickLockedReward(provider, featureInstanceId ?? "") is { } reward
            ? GenericRecord(provider, reward)
            : null;
    }

    /// <summary>
    /// A generic prize keeps the reward it became, with its pictures, though the player owns it now and the rotation
    /// would pick another; nothing is counted again.
    /// </summary>
    public PrizeAssetData? GetBoughtPrizeAssetData(string? prizeAssetIdentifier, string boughtPrizeId)
    {
        if (
            providers.Get(prizeAssetIdentifier) is { } provider
            && provider.IsGenericRewardIdentifier(prizeAssetIdentifier!)
            && RewardType(provider)?.Rewards.Find(reward => reward.Identifier == boughtPrizeId) is { } reward
        )
            return GenericRecord(provider, reward);
        return providers.Get(boughtPrizeId) is { } own
            ? new PrizeAssetData(own, boughtPrizeId, usesGenericId: false)
            : null;
    }

    public string? GetOwnedPrizeShownTo(string? prizeAssetIdentifier, string featureInstanceId)
    {
        if (providers.Get(prizeAssetIdentifier) is not { } provider)
            return null;
        if (!provider.IsGenericRewardIdentifier(prizeAssetIdentifier!))
            return provider.IsPrizeAlreadyUnlocked(prizeAssetIdentifier!) ? prizeAssetIdentifier : null;
        return RewardType(provider)
            ?.Rewards.Find(reward =>
                stateHandler.WasRewardShownTo(reward.Identifier, featureInstanceId)
                && provider.IsPrizeAlreadyUnlocked(reward.Identifier)
            )
            ?.Identifier;
    }

    private PrizeAssetData GenericRecord(IConsecutiveOffersPrizeAssetProvider provider, ConsecutiveOfferReward reward)
    {
        var data = new PrizeAssetData(
            provider,
            reward.Identifier,
            usesGenericId: true,
            stateHandler.GetRewardShownCount(reward.Identifier),
            stateHandler.GetTotalRewardsShown(),
            provider.GetRewardPositionInRewardsList(reward.Identifier)
        );
        data.SetTemplateTextures(reward.TemplateTextures);
        data.SetButtonTextureURL(reward.ButtonTextureURL);
        return data;
    }

    private ConsecutiveOfferReward? PickLockedReward(IConsecutiveOffersPrizeAssetProvider provider, string featureId)
    {
        var locked = provider.GetLockedRewardsIds();
        if (locked.Count == 0)
            return null;
        var type = RewardType(provider);
        if (type is null || type.Rewards.Count == 0 || type.MaxRewardShownCount <= 0)
            return null;
        for (var pass = 0; pass < type.MaxRewardShownCount; pass++)
            foreach (var reward in type.Rewards.Where(reward => locked.Contains(reward.Identifier)))
            {
                if (stateHandler.IsFeatureCountForReward(reward.Identifier, featureId))
                    return reward;
                var shown = stateHandler.GetRewardShownCount(reward.Identifier);
                if (shown > pass || shown >= type.MaxRewardShownCount)
                    continue;
                stateHandler.CountRewardAsShown(reward.Identifier, featureId);
                return reward;
            }
        return null;
    }

    private RewardType? RewardType(IConsecutiveOffersPrizeAssetProvider provider) =>
        configGetter
            .Get()
            .RewardTypes?.FirstOrDefault(type => type.GenericListIdentifier == provider.GetGenericRewardIdentifier());
}

public interface IFeatureInstanceUrlRetriever
{
    List<string> GetUrlsToCache(ConsecutiveOfferMetaData metaData);
}

/// <summary>The pictures a chain needs before it may show: its own, and those of each locked reward its generic prize may become.</summary>
public sealed class FeatureInstanceUrlRetriever(
    IConfigGetter<ConsecutiveOffersConfig> configGetter,
    IConsecutiveOffersPrizeAssetProviders providers
) : IFeatureInstanceUrlRetriever
{
    public List<string> GetUrlsToCache(ConsecutiveOfferMetaData metaData)
    {
        var overview = metaData.Overview;
        var urls = new List<string>();
        if (!string.IsNullOrEmpty(overview.TextureURL))
            urls.Add(overview.TextureURL);
        if (!string.IsNullOrEmpty(overview.ButtonTextureURL))
            urls.Add(overview.ButtonTextureURL);
        var prize = metaData.Prize.PrizeIdentifier;
        if (providers.Get(prize) is not { } provider || !provider.IsGenericRewardIdentifier(prize))
            return urls;
        var locked = provider.GetLockedRewardsIds();
        var type = configGetter
            .Get()
            .RewardTypes?.FirstOrDefault(type => type.GenericListIdentifier == provider.GetGenericRewardIdentifier());
        foreach (var reward in type?.Rewards.Where(reward => locked.Contains(reward.Identifier)) ?? [])
        {
            var texture = reward.TemplateTextures.FirstOrDefault(t => t.Template == overview.ConsecutiveOfferTemplate);
            if (!string.IsNullOrEmpty(texture?.TemplateTextureURL))
                urls.Add(texture.TemplateTextureURL);
            if (!string.IsNullOrEmpty(reward.ButtonTextureURL))
                urls.Add(reward.ButtonTextureURL);
        }
        return urls;
    }
}
