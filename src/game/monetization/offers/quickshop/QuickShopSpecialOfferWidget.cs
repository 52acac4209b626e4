/*
 * Holds the labels, picture and reward layouts of an offer card and passes button clicks and
 * deactivation on as events. The controller calls Initialize and subscribes to both events, then
 * fills the card through the setters. A click hands the stored offer data back to the controller
 * to buy. When the object goes inactive, OnDisabled lets the controller's waiting loop finish.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.QuickShop;
using CorvaneModules.SpecialOffers;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.QuickShopSpecialOffers;

public interface IQuickShopSpecialOfferWidget : IQuickShopWidget
{
    void SetRewardContent(
        List<ItemAmount> rewards,
        IRewardInformationProvider rewardInformationProvider,
        bool usesAutomaticLayout
    );

    void SetTexture(Texture? texture);

    void SetTimeLeft(string time);

    void SetupNewPrice(LabelConfigDTO labelConfig);

    void SetupReductionLabels(LabelConfigDTO label1Config, LabelConfigDTO label2Config);

    void SetupTimer(LabelConfigDTO labelConfig);

    void SetupAditionalRewardsLabel(LabelConfigDTO labelConfig);

    SceneObject GetSceneObject();
}

/// <summary>
/// A card that sells one quick-shop offer: a passive view that its controller fills from the offer and whose labels
/// take the offer's colours. Going inactive, by its own switch, a parent's or its destruction, ends its controller.
/// </summary>
[Authored]
public sealed class QuickShopSpecialOfferWidget : Component, IQuickShopSpecialOfferWidget
{
    private UILabel priceLabel = null!;

    private UILabel priceReductionLabel1 = null!;

    private UILabel priceReductionLabel2 = null!;

    private UITextureQuad texture = null!;

    private UILabel timeLeft = null!;

    private QuickShopOfferUI offerUI = null!;

    /// <summary>
    /// Optional in the template, so the setup method must allow for a card without it.
    /// </summary>
    private UILabel? aditionalRewardsLabel = null;

    [NotAuthored]
    private IQuickShopData? locationData;

    /// <summary>
    /// Starting with an empty delegate lets the event be raised with no subscriber and no null
    /// check.
    /// </summary>
    public event Action<IQuickShopData> OnPurchaseButtonClicked = delegate { };

    public event Action OnDisabled = delegate { };

    public void Initialize(IQuickShopData data) => locationData = data;

    /// <summary>
    /// Raises nothing itself: deactivating an active object makes the engine call OnDisable, which
    /// raises OnDisabled.
    /// </summary>
    public void Disable() => SceneObject.SetActive(false);

    public void SetPrice(string? price) => priceLabel.text = price ?? "";

    public void SetRewardContent(
        List<ItemAmount> rewards,
        IRewardInformationProvider rewardInformationProvider,
        bool usesAutomaticLayout
    ) => offerUI.SetRewardContent(rewards, rewardInformationProvider, usesAutomaticLayout);

    public void SetTexture(Texture? picture) => texture.SetTexture(picture);

    /// <summary>
    /// Called repeatedly while the timer label is shown, by a timer the controller starts with an
    /// interval of 0.1.
    /// </summary>
    public void SetTimeLeft(string time) => timeLeft.text = time;

    /// <summary>
    /// Acts on the same label as SetPrice, so the controller passes the same price text to both.
    /// </summary>
    public void SetupNewPrice(LabelConfigDTO labelConfig) => SpecialOfferView.SetupLabel(priceLabel, labelConfig);

    public void SetupReductionLabels(LabelConfigDTO label1Config, LabelConfigDTO label2Config)
    {
        // Both labels take the same discount settings, but the controller gives only the first a
        // text, such as "30%" for a reduction of "30".
        SpecialOfferView.SetupLabel(priceReductionLabel1, label1Config);
        SpecialOfferView.SetupLabel(priceReductionLabel2, label2Config);
    }

    public void SetupTimer(LabelConfigDTO labelConfig) => SpecialOfferView.SetupLabel(timeLeft, labelConfig);

    public void SetupAditionalRewardsLabel(LabelConfigDTO labelConfig)
    {
        if (aditionalRewardsLabel is not null)
            SpecialOfferView.SetupLabel(aditionalRewardsLabel, labelConfig);
    }

    public SceneObject GetSceneObject() => SceneObject;

    /// <summary>Bound to the buy button.</summary>
    public void PurchaseButtonClicked()
    {
        // A click that comes before Initialize has no offer to sell and is ignored.
        if (locationData is not null)
            OnPurchaseButtonClicked(locationData);
    }

    /// <summary>
    /// The engine calls this for every way of going inactive, so the controller needs no other
    /// signal to stop.
    /// </summary>
    protected override void OnDisable() => OnDisabled();
}
