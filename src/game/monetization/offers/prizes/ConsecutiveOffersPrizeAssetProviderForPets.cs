/*
 * Answers what the offer views need to know about a pet prize, given only its id. Pet turns the id
 * into a definition, replacing the generic id by the pet that GetLockedPetIdentifier picks, and
 * the model, the animation name and the texts are then read from that pet's template. Nothing is
 * kept between calls, so the generic id can stand for a different pet once the inventory or the
 * configured list changes. Downloads go through the downloader shared with the outfits.
 */
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.ConsecutiveOffers.Configuration;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.GameItems;
using CorvaneModules.PetInventory.Inventory;
using Moravel.Map;
using Orvelind.Engine.Animation;

namespace Moravel.ConsecutiveOffers;

/// <summary>Pets as final prizes: named by their type, or by "pet_list" for the first configured pet the player lacks.</summary>
public sealed class ConsecutiveOffersPrizeAssetProviderForPets(
    IPetDatabase petDatabase,
    IPetInventory petInventory,
    ConsecutiveOffersAssetsDownloader assetsDownloader,
    IAssetModel assetModel,
    IConfigGetter<ConsecutiveOffersConfig> configGetter
) : IConsecutiveOffersPrizeAssetProvider
{
    public const string PET_LIST_PRIZE_ID = "pet_list";

    /// <summary>
    /// The generic id counts as supported even when no listed pet is left to win;
    /// IsPrizeAlreadyUnlocked then gives true for it.
    /// </summary>
    public bool IsPrizeSupported(string id) => id == PET_LIST_PRIZE_ID || petDatabase.GetPet(id) is not null;

    public void DownloadPrizeAssets(string id)
    {
        // An id without an asset is passed over silently, and the call reports nothing back;
        // ArePrizeAssetsAvailable tells whether the model has arrived.
        if (GetPrizeAsset(id) is { } asset)
            assetsDownloader.StartDownload(asset);
    }

    public bool ArePrizeAssetsAvailable(string id) =>
        GetPrizeAsset(id) is { } asset && assetsDownloader.IsPrizeAssetDownloaded(asset);

    /// <summary>
    /// The search runs on the template itself, without making a copy, and includes inactive
    /// children. A pet with no template or no Map3DModel gives null, and so never counts as
    /// available.
    /// </summary>
    public StreamingAsset? GetPrizeAsset(string id) =>
        Pet(id)?.Template?.GetInChildren<Map3DModel>(includeInactive: true)?.TemplateCharacter;

    public string? GetPrizeAnimationName(string id) => MetaData(id)?.ShopViewAnimation;

    public string? GetPrizeDescriptionForOfferView(string id) =>
        GetLocalizedPrizeLongName(id) is { } name
            ? string.Format(L.Get("Claim all offers to keep {0} in the garden!"), name)
            : null;

    public string? GetPrizeDescriptionForCelebrationView(string id) =>
        GetLocalizedPrizeLongName(id) is { } name
            ? string.Format(L.Get("{0} will now stay in your garden!"), name)
            : null;

    public string? GetLocalizedPrizeLongName(string id) => MetaData(id) is { } meta ? L.Get(meta.InGameName) : null;

    public string? GetLocalizedPrizeSpecificName(string id) => GetLocalizedPrizeLongName(id);

    public Prize3DModelPresenter GetPrizePresenter(string id) => assetModel.CreatePetPrizePresenter();

    /// <summary>
    /// For the generic id this means that no listed pet remains to be won, which is also the answer
    /// when no list is configured.
    /// </summary>
    public bool IsPrizeAlreadyUnlocked(string id) =>
        id == PET_LIST_PRIZE_ID ? GetLockedPetIdentifier() is null : petInventory.IsPetUnlocked(id);

    public Clip? GetAnimationClip(string id) => null;

    public bool IsGenericRewardIdentifier(string id) => id == PET_LIST_PRIZE_ID;

    /// <summary>
    /// Goes through the whole pet database and not the configured list, so it can name pets that
    /// the generic id never resolves to.
    /// </summary>
    public List<string> GetLockedRewardsIds() =>
        petDatabase
            .GetAllPets()
            .Where(pet => !petInventory.IsPetUnlocked(pet.PetType))
            .Select(pet => pet.PetType)
            .ToList();

    public string GetGenericRewardIdentifier() => PET_LIST_PRIZE_ID;

    /// <summary>Counted from 1; -1 when the pet is not listed, or there is no list.</summary>
    public int GetRewardPositionInRewardsList(string prizeId)
    {
        // For a list of A, B and C, prize B has index 1 and gives 2. Unlocked pets keep their
        // place in the count. The check on the next line keeps a missing pet's -1 from turning
        // into 0.
        var index = PetRewards()?.FindIndex(reward => reward.Identifier == prizeId) ?? -1;
        return index < 0 ? -1 : index + 1;
    }

    /// <summary>The first listed pet that exists and that the player has not unlocked.</summary>
    public string? GetLockedPetIdentifier() =>
        PetRewards()
            ?.FirstOrDefault(reward =>
                petDatabase.GetPet(reward.Identifier) is not null && !petInventory.IsPetUnlocked(reward.Identifier)
            )
            ?.Identifier;

    /// <summary>
    /// Takes the first reward type that carries the generic id; null when there are no types or
    /// none matches, which both callers accept.
    /// </summary>
    private List<ConsecutiveOfferReward>? PetRewards() =>
        configGetter
            .Get()
            .RewardTypes?.FirstOrDefault(type => type.GenericListIdentifier == PET_LIST_PRIZE_ID)
            ?.Rewards;

    /// <summary>
    /// List order decides what the generic id means: if A is unlocked, B is not in the database and
    /// C is locked, the result is C's definition.
    /// </summary>
    private PetDefinition? Pet(string id) =>
        petDatabase.GetPet(id == PET_LIST_PRIZE_ID ? GetLockedPetIdentifier() ?? "" : id);

    private PetMetaData? MetaData(string id) => Pet(id)?.Template?.Get<PetMetaData>();
}
