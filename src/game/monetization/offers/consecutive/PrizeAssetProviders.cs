using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Animation;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>Answers for one kind of final prize (pets, outfits): its model, names, presenter and whether it is owned.</summary>
public interface IConsecutiveOffersPrizeAssetProvider
{
    bool IsPrizeSupported(string id);

    void DownloadPrizeAssets(string id);

    bool ArePrizeAssetsAvailable(string id);

    StreamingAsset? GetPrizeAsset(string id);

    string? GetPrizeAnimationName(string id);

    string? GetPrizeDescriptionForOfferView(string id);

    string? GetPrizeDescriptionForCelebrationView(string id);

    string? GetLocalizedPrizeLongName(string id);

    string? GetLocalizedPrizeSpecificName(string id);

    /// <summary>A new presenter each time, suited to the prize's kind.</summary>
    Prize3DModelPresenter GetPrizePresenter(string id);

    bool IsPrizeAlreadyUnlocked(string id);

    /// <summary>A clip to add when the model lacks the named animation.</summary>
    Clip? GetAnimationClip(string id);

    bool IsGenericRewardIdentifier(string id);

    List<string> GetLockedRewardsIds();

    string GetGenericRewardIdentifier();

    int GetRewardPositionInRewardsList(string prizeId);
}

public interface IConsecutiveOffersPrizeAssetProviders
{
    void Add(IConsecutiveOffersPrizeAssetProvider provider);

    IConsecutiveOffersPrizeAssetProvider? Get(string? prizeIdentifier);
}

/// <summary>The providers in order of addition; an id goes to the first that supports it.</summary>
public sealed class ConsecutiveOffersPrizeAssetProviders : IConsecutiveOffersPrizeAssetProviders
{
    private readonly List<IConsecutiveOffersPrizeAssetProvider> providers = [];

    public void Add(IConsecutiveOffersPrizeAssetProvider provider) => providers.Add(provider);

    public IConsecutiveOffersPrizeAssetProvider? Get(string? prizeIdentifier) =>
        string.IsNullOrEmpty(prizeIdentifier)
            ? null
            : providers.FirstOrDefault(provider => provider.IsPrizeSupported(prizeIdentifier));
}
