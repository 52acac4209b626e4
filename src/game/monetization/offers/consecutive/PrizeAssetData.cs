/*
 * Holds what the offer views need to know about one prize as a snapshot: the provider is asked for
 * the clip, texts and asset once, at construction, so later changes in its answers do not reach
 * the record. PrizeAssetDataFactory makes it and, for a reward of a generic list, then fills in
 * the pictures through the two setters. PrizePresenterLoader reads the presenter, asset, animation
 * name and clip from it to show the model.
 */
using CorvaneModules.ConsecutiveOffers.Configuration;
using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Animation;

namespace CorvaneModules.ConsecutiveOffers;

public interface IPrizeAssetData
{
    Clip? GetAnimationClip();

    string GetAnimationName();

    string GetButtonTextureURL();

    string GetDescriptionForCelebrationView();

    string GetDescriptionForOfferView();

    /// <summary>The concrete prize id.</summary>
    string GetIdentifier();

    string GetLocalizedPrizeLongName();

    StreamingAsset? GetPrizeAsset();

    Prize3DModelPresenter GetPrizePresenter();

    List<PrizeAsstTemplateTexture> GetTemplateTextures();

    bool GetUsesGenericId();

    void SetButtonTextureURL(string url);

    void SetTemplateTextures(List<PrizeAsstTemplateTexture> textures);
}

/// <summary>
/// The resolved prize of one offer instance, read from its provider when it is made. The counts are -1 for a prize
/// named directly.
/// </summary>
public sealed class PrizeAssetData(
    IConsecutiveOffersPrizeAssetProvider provider,
    string prizeId,
    bool usesGenericId,
    int currentRewardShowCount = -1,
    int totalRewardShowCount = -1,
    int rewardPositionInRewardsList = -1
) : IPrizeAssetData
{
    private readonly IConsecutiveOffersPrizeAssetProvider provider = provider;
    private readonly string prizeId = prizeId;
    private readonly Clip? animationClip = provider.GetAnimationClip(prizeId);
    private readonly string animationName = provider.GetPrizeAnimationName(prizeId) ?? "";
    private readonly string descriptionForCelebrationView =
        provider.GetPrizeDescriptionForCelebrationView(prizeId) ?? "";
    private readonly string descriptionForOfferView = provider.GetPrizeDescriptionForOfferView(prizeId) ?? "";
    private readonly string localizedPrizeLongName = provider.GetLocalizedPrizeLongName(prizeId) ?? "";
    private readonly StreamingAsset? prizeAsset = provider.GetPrizeAsset(prizeId);
    /// <summary>
    /// This and the texture list stay empty for a prize named directly, as the factory sets them
    /// only for a reward of a generic list.
    /// </summary>
    private string buttonTextureURL = "";
    private List<PrizeAsstTemplateTexture> templateTextures = [];

    public Clip? GetAnimationClip() => animationClip;

    public string GetAnimationName() => animationName;

    public string GetButtonTextureURL() => buttonTextureURL;

    public string GetDescriptionForCelebrationView() => descriptionForCelebrationView;

    public string GetDescriptionForOfferView() => descriptionForOfferView;

    public string GetIdentifier() => prizeId;

    public string GetLocalizedPrizeLongName() => localizedPrizeLongName;

    public StreamingAsset? GetPrizeAsset() => prizeAsset;

    /// <summary>
    /// Unlike the stored answers, this asks the provider at each call and so gives a new presenter;
    /// a caller keeps the one it got.
    /// </summary>
    public Prize3DModelPresenter GetPrizePresenter() => provider.GetPrizePresenter(prizeId);

    public List<PrizeAsstTemplateTexture> GetTemplateTextures() => templateTextures;

    public bool GetUsesGenericId() => usesGenericId;

    public void SetButtonTextureURL(string url) => buttonTextureURL = url;

    /// <summary>
    /// Keeps the list itself, not a copy: the factory passes the reward's own list, so a change to
    /// either is seen in both.
    /// </summary>
    public void SetTemplateTextures(List<PrizeAsstTemplateTexture> textures) => templateTextures = textures;

    public int GetRewardPositionInList() => rewardPositionInRewardsList;

    /// <summary>
    /// For a newly picked reward this was read after the instance was counted, so its first showing
    /// gives 1, not 0.
    /// </summary>
    public int GetCurrentRewardShowCount() => currentRewardShowCount;

    public int GetTotalRewardShowCount() => totalRewardShowCount;
}
