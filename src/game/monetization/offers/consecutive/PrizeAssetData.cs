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

/// <summary>The resolved prize of one offer instance, read from its provider when it is made.</summary>
public sealed class PrizeAssetData : IPrizeAssetData
{
    private readonly IConsecutiveOffersPrizeAssetProvider provider;
    private readonly StreamingAsset? prizeAsset;
    private readonly string prizeId;
    private readonly bool usesGenericId;
    private readonly Clip? animationClip;
    private readonly string animationName;
    private readonly string descriptionForOfferView;
    private readonly string descriptionForCelebrationView;
    private readonly string localizedPrizeLongName;
    private readonly int currentRewardShowCount;
    private readonly int totalRewardShowCount;
    private readonly int rewardPositionInRewardsList;
    private string buttonTextureURL = "";
    private List<PrizeAsstTemplateTexture> templateTextures = [];

    /// <summary>The counts are -1 for a prize named directly.</summary>
    public PrizeAssetData(
        IConsecutiveOffersPrizeAssetProvider provider,
        string prizeId,
        bool usesGenericId,
        int currentRewardShowCount = -1,
        int totalRewardShowCount = -1,
        int rewardPositionInRewardsList = -1
    )
    {
        (this.provider, this.prizeId, this.usesGenericId) = (provider, prizeId, usesGenericId);
        (this.currentRewardShowCount, this.totalRewardShowCount, this.rewardPositionInRewardsList) = (
            currentRewardShowCount,
            totalRewardShowCount,
            rewardPositionInRewardsList
        );
        animationClip = provider.GetAnimationClip(prizeId);
        animationName = provider.GetPrizeAnimationName(prizeId) ?? "";
        descriptionForCelebrationView = provider.GetPrizeDescriptionForCelebrationView(prizeId) ?? "";
        descriptionForOfferView = provider.GetPrizeDescriptionForOfferView(prizeId) ?? "";
        localizedPrizeLongName = provider.GetLocalizedPrizeLongName(prizeId) ?? "";
        prizeAsset = provider.GetPrizeAsset(prizeId);
    }

    public Clip? GetAnimationClip() => animationClip;

    public string GetAnimationName() => animationName;

    public string GetButtonTextureURL() => buttonTextureURL;

    public string GetDescriptionForCelebrationView() => descriptionForCelebrationView;

    public string GetDescriptionForOfferView() => descriptionForOfferView;

    public string GetIdentifier() => prizeId;

    public string GetLocalizedPrizeLongName() => localizedPrizeLongName;

    public StreamingAsset? GetPrizeAsset() => prizeAsset;

    public Prize3DModelPresenter GetPrizePresenter() => provider.GetPrizePresenter(prizeId);

    public List<PrizeAsstTemplateTexture> GetTemplateTextures() => templateTextures;

    public bool GetUsesGenericId() => usesGenericId;

    public void SetButtonTextureURL(string url) => buttonTextureURL = url;

    public void SetTemplateTextures(List<PrizeAsstTemplateTexture> textures) => templateTextures = textures;

    public int GetRewardPositionInList() => rewardPositionInRewardsList;

    public int GetCurrentRewardShowCount() => currentRewardShowCount;

    public int GetTotalRewardShowCount() => totalRewardShowCount;
}
