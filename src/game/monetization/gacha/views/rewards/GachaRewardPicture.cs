using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.Gacha;

/// <summary>
/// The picture of a set's or the collection's reward, wherever it stands: its served picture; else the chest of its
/// tier, bouncing while it waits to be claimed and open once it was; else the pet or outfit it gives; else what the
/// place shows in its stead on <see cref="Image"/>.
/// </summary>
public readonly record struct GachaRewardPicture(
    UISprite Image,
    UITextureQuad ServedPicture,
    Prize3DModelPresenter Model,
    GachaChestView Chest
)
{
    /// <param name="firstTierWhenNone">
    /// A reward that names no tier, or none that is a number, shows the chest setup's first tier; otherwise such a
    /// reward shows the pet or outfit it gives, or <paramref name="fallback"/>.
    /// </param>
    /// <param name="fallback">What shows when nothing else does, a tier missing from the chest setup too.</param>
    public void Show(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        Texture? served,
        string chestTier,
        string specialReward,
        bool bounce,
        bool opened,
        bool firstTierWhenNone,
        Action fallback
    )
    {
        Image.SceneObject.SetActive(false);
        Model.SceneObject.SetActive(false);
        ServedPicture.SceneObject.SetActive(served is not null);
        Chest.SceneObject.SetActive(false);
        if (served is not null)
            ServedPicture.SetTexture(served);
        else if (chestTier != "")
            ShowChest(
                assetFactory,
                int.TryParse(chestTier, NumberStyles.Integer, CultureInfo.InvariantCulture, out var tier) ? tier : null,
                bounce,
                opened,
                firstTierWhenNone,
                fallback
            );
        else if (specialReward != "")
        {
            Model.SceneObject.SetActive(true);
            specialRewardViewController.LoadAndShowSpecialReward(Model, specialReward, 0);
        }
        else
            ShowChest(assetFactory, null, bounce, opened, firstTierWhenNone, fallback);
    }

    private void ShowChest(
        IGachaSystemAssetFactory assetFactory,
        int? tier,
        bool bounce,
        bool opened,
        bool firstTierWhenNone,
        Action fallback
    )
    {
        var chests =
            tier is null && !firstTierWhenNone ? null : assetFactory.GetGachaSystemChestSetup().GachaSystemChests;
        tier ??= firstTierWhenNone ? chests?.FirstOrDefault()?.Tier ?? 0 : null;
        Chest.SceneObject.SetActive(tier is not null);
        var shown = chests is not null && tier is { } chestTier && Chest.ToggleChestTier(chests, chestTier, bounce);
        Chest.SceneObject.SetActive(shown);
        if (shown && opened)
            Chest.OpenChest();
        if (!shown)
            fallback();
    }
}
