using CorvaneModules.AssetModels;
using CorvaneModules.ConsecutiveOffers;

namespace Moravel.ConsecutiveOffers;

/// <summary>The game's presenters of prize models, one look for pets and one for outfits.</summary>
public interface IAssetModel
{
    Prize3DModelPresenter CreatePetPrizePresenter();

    Prize3DModelPresenter CreateOutfitPrizePresenter();

    /// <summary>A three-tier chain whose middle tier stands out; no chain names it yet.</summary>
    IConsecutiveOfferView CreateConsecutiveOfferViewThreeOffersMiddleFocus();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public Prize3DModelPresenter CreatePetPrizePresenter() =>
        Template.Copy(Resources.Require<Prize3DModelPresenter>("PetPrizePresenter"));

    public Prize3DModelPresenter CreateOutfitPrizePresenter() =>
        Template.Copy(Resources.Require<Prize3DModelPresenter>("OutfitPrizePresenter"));

    public IConsecutiveOfferView CreateConsecutiveOfferViewThreeOffersMiddleFocus() =>
        TypeQuery.FindImplementationOfTypeOnTemplate<IConsecutiveOfferView>(
            Template.Copy(Resources.Require<SceneObject>("Templates/ConsecutiveOfferViewThreeOffersMiddleFocus"))
        );
}
