/*
 * Answers what the offer views need to know about an outfit prize, given its combined id.
 * GetPrizeData is the common path: it splits the id, finds the wardrobe and outfit, then the idle
 * clip, and gives null if one of these steps fails. The asset, animation and description methods
 * pass that null on to their callers. Ownership is checked on a separate path that needs no clip.
 * Outfits have no generic id, so the members that deal with one return fixed answers.
 */
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.Localization;
using Moravel.Wardrobes;
using Orvelind.Engine.Animation;

namespace Moravel.ConsecutiveOffers;

/// <summary>Outfits as final prizes, named by their combined id: "Wardrobe.", the character, a dot and the outfit.</summary>
public sealed class ConsecutiveOffersPrizeAssetProviderForWardrobe(
    IWardrobeIdConverter wardrobeIdConverter,
    IWardrobeGetter wardrobeGetter,
    IWardrobeModel wardrobeModel,
    IWardrobeAnimationGetter animationGetter,
    ConsecutiveOffersAssetsDownloader assetsDownloader,
    IAssetModel assetModel
) : IConsecutiveOffersPrizeAssetProvider
{
    /// <summary>
    /// GetPrizeData creates this only once outfit, wardrobe and clip are all found, so its members
    /// use them without null checks. Only the streaming asset can still be missing.
    /// </summary>
    public sealed record PrizeData(Outfit outfit, Wardrobe wardrobe, Clip animationClip)
    {
        public string OufitName => outfit.Name;

        public string CharacterName => wardrobe.Name;

        /// <summary>The model of the outfit's first visual on the map; none when it has none.</summary>
        public StreamingAsset? StreamingAsset =>
            outfit.Visuals.Find(visual => visual.Type == OutfitVisualTypes.MapCharacter)?.Asset;
    }

    /// <summary>
    /// An outfit without an idle clip is not supported, even if it exists. A missing map visual is
    /// not checked here; it shows up as a null asset and as false from ArePrizeAssetsAvailable.
    /// </summary>
    public bool IsPrizeSupported(string id) => GetPrizeData(id) is not null;

    public void DownloadPrizeAssets(string id)
    {
        if (GetPrizeAsset(id) is { } asset)
            assetsDownloader.StartDownload(asset);
    }

    public bool ArePrizeAssetsAvailable(string id) =>
        GetPrizeAsset(id) is { } asset && assetsDownloader.IsPrizeAssetDownloaded(asset);

    public StreamingAsset? GetPrizeAsset(string id) => GetPrizeData(id)?.StreamingAsset;

    public string? GetPrizeAnimationName(string id) => GetPrizeData(id)?.animationClip.Name;

    /// <summary>
    /// Both names are translated before they go into the translated sentence, the outfit as {0} and
    /// the character as {1}, so a translation may change their order.
    /// </summary>
    public string? GetPrizeDescriptionForOfferView(string id) =>
        GetPrizeData(id) is { } data
            ? string.Format(
                L.Get("Claim all offers to have {0} in {1}'s wardrobe!!"),
                L.Get(data.OufitName),
                L.Get(data.CharacterName)
            )
            : null;

    public string? GetPrizeDescriptionForCelebrationView(string id) =>
        GetPrizeData(id) is { } data
            ? string.Format(
                L.Get("{0} is now available in {1}'s wardrobe!"),
                L.Get(data.OufitName),
                L.Get(data.CharacterName)
            )
            : null;

    /// <summary>
    /// The text does not depend on the id, so it is returned even for an id that names no outfit.
    /// </summary>
    public string? GetLocalizedPrizeLongName(string id) => L.Get("New outfit");

    public string? GetLocalizedPrizeSpecificName(string id) => GetPrizeData(id)?.OufitName;

    public Prize3DModelPresenter GetPrizePresenter(string id) => assetModel.CreateOutfitPrizePresenter();

    /// <summary>
    /// Avoids GetPrizeData so that an owned outfit counts as unlocked even without an idle clip.
    /// The order matters, as each step uses what the one before it found; an id that cannot be
    /// split or found gives false.
    /// </summary>
    public bool IsPrizeAlreadyUnlocked(string id) =>
        wardrobeIdConverter.TryGetWardrobeAndOutfitIds(id, out var wardrobeId, out var outfitId)
        && wardrobeGetter.TryGetWardrobeAndOutfit(wardrobeId!, outfitId!, out var wardrobe, out var outfit)
        && wardrobeModel.IsOutfitOwned(wardrobe!, outfit!);

    public Clip? GetAnimationClip(string id) => GetPrizeData(id)?.animationClip;

    public bool IsGenericRewardIdentifier(string id) => false;

    public List<string> GetLockedRewardsIds() => [];

    public string GetGenericRewardIdentifier() => "NOT_IMPLEMENTED";

    /// <summary>
    /// The same answer that the pet provider gives for a prize outside its list.
    /// </summary>
    public int GetRewardPositionInRewardsList(string prizeId) => -1;

    public PrizeData? GetPrizeData(string id)
    {
        if (!wardrobeIdConverter.TryGetWardrobeAndOutfitIds(id, out var wardrobeId, out var outfitId))
            return null;
        if (!wardrobeGetter.TryGetWardrobeAndOutfit(wardrobeId!, outfitId!, out var wardrobe, out var outfit))
            return null;
        // The clip is looked up by wardrobe alone, so the outfit plays no part in the choice. The
        // null check is needed because PrizeData requires a clip.
        if (!animationGetter.TryGetAnimationClip(wardrobe!.Id, "Idle", out var clip) || clip is null)
            return null;
        return new PrizeData(outfit!, wardrobe, clip);
    }
}
