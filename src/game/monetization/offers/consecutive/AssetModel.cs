using CorvaneModules.AssetModels;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>Makes the consecutive offers' views and widgets from their built-in templates.</summary>
public interface IAssetModel
{
    SceneObject CreateCheckBox();

    ConsecutiveOffersFinalPrizeView CreateConsecutiveOffersFinalPrizeView();

    IPrizePresenterView CreatePrizePresenterView();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public SceneObject CreateCheckBox() => Template.Copy(Resources.Require<SceneObject>("ConsecutiveOffers/CheckBox"));

    public ConsecutiveOffersFinalPrizeView CreateConsecutiveOffersFinalPrizeView() =>
        Template.Copy(
            Resources.Require<ConsecutiveOffersFinalPrizeView>("ConsecutiveOffers/ConsecutiveOffersFinalPrizeView")
        );

    public IPrizePresenterView CreatePrizePresenterView() =>
        TypeQuery.FindImplementationOfTypeOnTemplate<IPrizePresenterView>(
            Template.Copy(Resources.Require<SceneObject>("ConsecutiveOffers/PrizePresenterView"))
        );
}
