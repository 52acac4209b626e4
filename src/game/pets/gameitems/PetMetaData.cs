using CorvaneModules.GameItemAssets;
using CorvaneModules.Localization;
using Moravel.Map;

namespace CorvaneModules.PetInventory.GameItems;

/// <summary>On a pet's template: its name for the player, and which of its model's clips a shop plays.</summary>
[Authored]
public sealed class PetMetaData : Component, IGameItemLocalizer, IGameItemModelStreamingAssetProvider
{
    [Required]
    public string InGameName = "";

    public string ShopViewAnimation = "shop";

    public string ShopReactionAnimation = "shop";

    public string GetLocalizedItemName() => L.Get(InGameName);

    public GameItemModelStreamingAsset GetGameItemModelStreamingAsset() => ModelAsset()!;

    /// <summary>None when the pet has no model with a valid streamed character.</summary>
    public GameItemModelStreamingAsset? ModelAsset()
    {
        var model = GetInChildren<Map3DModel>(includeInactive: true);
        if (model == null || !model.TemplateCharacter.Source.IsValid)
            return null;
        var animations = new DefaultModelAssetAnimationProvider(null, ShopViewAnimation, null, ShopReactionAnimation);
        return new GameItemModelStreamingAsset(model.TemplateCharacter, animations);
    }
}
