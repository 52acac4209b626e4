/*
 * Turns fixed resource paths into objects for the chain's layouts, offers, buttons and prize.
 * Factory methods pass a path either to Make, which loads a template and copies it, or to Find,
 * which calls Make and looks up the wanted type on the copy. Nothing is cached here, so every call
 * loads and copies again. ConsecutiveOffersTemplates keeps the chain view methods as delegates, so
 * a view is made only when its layout is asked for.
 */
using CorvaneModules.AssetModels;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>Makes the consecutive offers' views and widgets from their built-in templates.</summary>
public interface IAssetModel
{
    SceneObject CreateCheckBox();

    IOfferUI CreateOffer();

    SceneObject CreateButtonPurchaseIapAndFree();

    SceneObject CreateButtonPurchaseWithCoins();

    SceneObject CreateDisabledButtonPurchaseIapAndFree();

    SceneObject CreateDisabledButtonPurchaseWithCoins();

    ConsecutiveOffersFinalPrizeView CreateConsecutiveOffersFinalPrizeView();

    /// <summary>
    /// Registered under FourOffers with a count of 4; a chain of three tiers using it fails
    /// validation with Expected=(4); Configured=(3).
    /// </summary>
    IConsecutiveOfferView CreateConsecutiveOfferViewFourOffers();

    /// <summary>
    /// Registered with a count of 1, because the final prize is not counted as a tier.
    /// </summary>
    IConsecutiveOfferView CreateConsecutiveOfferViewOneOfferPlusPrize();

    IConsecutiveOfferView CreateConsecutiveOfferViewThreeOffers();

    IConsecutiveOfferView CreateConsecutiveOfferViewThreeOffersPlusPrize();

    IConsecutiveOfferView CreateConsecutiveOfferViewTwoOffers();

    IConsecutiveOfferView CreateConsecutiveOfferViewTwoOffersPlusPrize();

    IPrizePresenterView CreatePrizePresenterView();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public SceneObject CreateCheckBox() => Make("ConsecutiveOffers/CheckBox");

    public IOfferUI CreateOffer() => Find<IOfferUI>("ConsecutiveOffers/Offer");

    public SceneObject CreateButtonPurchaseIapAndFree() => Make("ConsecutiveOffers/Buttons/ButtonPurchaseIapAndFree");

    public SceneObject CreateButtonPurchaseWithCoins() => Make("ConsecutiveOffers/Buttons/ButtonPurchaseWithCoins");

    /// <summary>
    /// Comes from its own template, not from a state of the enabled button, so a change to one
    /// leaves the other as it was.
    /// </summary>
    public SceneObject CreateDisabledButtonPurchaseIapAndFree() =>
        Make("ConsecutiveOffers/Buttons/DisabledButtonPurchaseIapAndFree");

    public SceneObject CreateDisabledButtonPurchaseWithCoins() =>
        Make("ConsecutiveOffers/Buttons/DisabledButtonPurchaseWithCoins");

    public ConsecutiveOffersFinalPrizeView CreateConsecutiveOffersFinalPrizeView() =>
        Find<ConsecutiveOffersFinalPrizeView>("ConsecutiveOffers/ConsecutiveOffersFinalPrizeView");

    public IConsecutiveOfferView CreateConsecutiveOfferViewFourOffers() =>
        Find<IConsecutiveOfferView>("ConsecutiveOffers/ConsecutiveOfferViewFourOffers");

    public IConsecutiveOfferView CreateConsecutiveOfferViewOneOfferPlusPrize() =>
        Find<IConsecutiveOfferView>("ConsecutiveOffers/ConsecutiveOfferViewOneOfferPlusPrize");

    public IConsecutiveOfferView CreateConsecutiveOfferViewThreeOffers() =>
        Find<IConsecutiveOfferView>("ConsecutiveOffers/ConsecutiveOfferViewThreeOffers");

    public IConsecutiveOfferView CreateConsecutiveOfferViewThreeOffersPlusPrize() =>
        Find<IConsecutiveOfferView>("ConsecutiveOffers/ConsecutiveOfferViewThreeOffersPlusPrize");

    public IConsecutiveOfferView CreateConsecutiveOfferViewTwoOffers() =>
        Find<IConsecutiveOfferView>("ConsecutiveOffers/ConsecutiveOfferViewTwoOffers");

    public IConsecutiveOfferView CreateConsecutiveOfferViewTwoOffersPlusPrize() =>
        Find<IConsecutiveOfferView>("ConsecutiveOffers/ConsecutiveOfferViewTwoOffersPlusPrize");

    public IPrizePresenterView CreatePrizePresenterView() =>
        Find<IPrizePresenterView>("ConsecutiveOffers/PrizePresenterView");

    /// <summary>
    /// The compiler cannot check the path, so renaming a template means changing its string here
    /// too.
    /// </summary>
    private static SceneObject Make(string path) => Template.Copy(Resources.Require<SceneObject>(path));

    /// <summary>
    /// The caller gets only the T found, not the copied SceneObject; the class constraint admits
    /// interfaces too.
    /// </summary>
    private static T Find<T>(string path)
        where T : class => TypeQuery.FindImplementationOfTypeOnTemplate<T>(Make(path));
}
