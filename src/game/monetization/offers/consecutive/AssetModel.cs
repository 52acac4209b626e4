using CorvaneModules.AssetModels;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>Makes the consecutive offers' views and widgets from their built-in templates.</summary>
public interface IAssetModel
{
    SceneObject CreateCheckBox();

    IOfferUI CreateOffer();

    ConsecutiveOffersFinalPrizeView CreateConsecutiveOffersFinalPrizeView();

    IConsecutiveOfferView CreateConsecutiveOfferViewFourOffers();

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

    public ConsecutiveOffersFinalPrizeView CreateConsecutiveOffersFinalPrizeView() =>
        Find<ConsecutiveOffersFinalPrizeView>("ConsecutiveOffers/ConsecutiveOffersFinalPrizeView");

    public IConsecutiveOfferView CreateConsecutiveOfferViewFourOffers() => View("FourOffers");

    public IConsecutiveOfferView CreateConsecutiveOfferViewOneOfferPlusPrize() => View("OneOfferPlusPrize");

    public IConsecutiveOfferView CreateConsecutiveOfferViewThreeOffers() => View("ThreeOffers");

    public IConsecutiveOfferView CreateConsecutiveOfferViewThreeOffersPlusPrize() => View("ThreeOffersPlusPrize");

    public IConsecutiveOfferView CreateConsecutiveOfferViewTwoOffers() => View("TwoOffers");

    public IConsecutiveOfferView CreateConsecutiveOfferViewTwoOffersPlusPrize() => View("TwoOffersPlusPrize");

    public IPrizePresenterView CreatePrizePresenterView() =>
        Find<IPrizePresenterView>("ConsecutiveOffers/PrizePresenterView");

    private static IConsecutiveOfferView View(string template) =>
        Find<IConsecutiveOfferView>("ConsecutiveOffers/ConsecutiveOfferView" + template);

    private static SceneObject Make(string path) => Template.Copy(Resources.Require<SceneObject>(path));

    private static T Find<T>(string path)
        where T : class => TypeQuery.FindImplementationOfTypeOnTemplate<T>(Make(path));
}
