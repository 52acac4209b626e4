using CorvaneModules.ConsecutiveOffers;

namespace Moravel.ConsecutiveOffers;

/// <summary>The game's presenters of prize models, one look for pets and one for outfits.</summary>
public interface IAssetModel
{
    Prize3DModelPresenter CreatePetPrizePresenter();

    Prize3DModelPresenter CreateOutfitPrizePresenter();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public Prize3DModelPresenter CreatePetPrizePresenter() =>
        Template.Copy(Resources.Require<Prize3DModelPresenter>("PetPrizePresenter"));

    public Prize3DModelPresenter CreateOutfitPrizePresenter() =>
        Template.Copy(Resources.Require<Prize3DModelPresenter>("OutfitPrizePresenter"));
}
