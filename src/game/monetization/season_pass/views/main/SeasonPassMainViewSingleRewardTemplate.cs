/*
 * Draws one season pass reward by switching child objects on and off. ConfigureReward comes first:
 * it picks the frame, sets the visibility of the children, then either shows a special reward
 * (preview or model) or fills in icon and quantity. ToggleChestIcon is an optional second step
 * that puts a chest in place of the icon and quantity. In the other order the chest would be
 * hidden again, because ConfigureReward switches it off.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.SeasonPass;

/// <summary>One reward card: an item with its amount, a prize's model, the premium track's preview, or a chest.</summary>
[Authored]
public sealed class SeasonPassMainViewSingleRewardTemplate : Component
{
    private UISprite frame = null!;

    private UISpriteAssetReference frameSpriteFree = new();

    private UISpriteAssetReference frameSpritePremium = new();

    private UILabel quantity = null!;

    private UISprite icon = null!;

    private Prize3DModelPresenter presenter = null!;

    private SceneObject seasonPassRewardsPreview = null!;

    private SeasonPassChestView seasonPassChestView = null!;

    private SceneObject shimmer = null!;

    [NotAuthored]
    private ISeasonPassRewardCardAppearance? rewardCardAppearance;

    public SeasonPassChestView SeasonPassChestView => seasonPassChestView;

    public SceneObject ChestShimmer => shimmer;

    public void ConfigureReward(
        ISeasonPassRewardCardAppearanceData? rewardCardAppearanceData,
        SeasonPassItemRewardData rewardData,
        SeasonPassRewardsCategoryEnum seasonPassRewardsCategory,
        ISeasonPassSpecialRewardViewController seasonPassSpecialRewardViewController,
        IInventoryDisplayHelper inventoryDisplayHelper,
        bool activateEffects,
        IDeviceTier deviceTier
    )
    {
        rewardCardAppearance = rewardCardAppearanceData?.GetSeasonPassRewardCardAppearance(rewardData.ItemId);
        // A card sprite set for this item wins over the track's frame; with no appearance, or an
        // empty sprite name, the category picks the premium or free frame.
        frame.SpriteName = rewardCardAppearance is { CustomCardSpriteName.Length: > 0 } custom
            ? custom.CustomCardSpriteName
            : (
                seasonPassRewardsCategory == SeasonPassRewardsCategoryEnum.Premium
                    ? frameSpritePremium
                    : frameSpriteFree
            ).SpriteName;
        var special = rewardData.IsSpecial;
        frame.SceneObject.SetActive(true);
        presenter.SceneObject.SetActive(special);
        icon.SceneObject.SetActive(!special);
        quantity.SceneObject.SetActive(!special);
        seasonPassChestView.SceneObject.SetActive(false);
        seasonPassRewardsPreview.SetActive(false);
        // The shimmer needs both the caller's wish and a device above the Low tier. The preview
        // branch below leaves it as set here.
        shimmer.SetActive(activateEffects && deviceTier.GetTier().CurrentTier != Tier.TierType.Low);
        if (special)
        {
            if (SeasonPassStreamingAssetsDownloadInitiator.IsRewardsPreview(rewardData.SpecialItemId))
            {
                // The preview replaces the whole card, so the frame and presenter switched on
                // above go off again and no model is loaded.
                frame.SceneObject.SetActive(false);
                presenter.SceneObject.SetActive(false);
                seasonPassRewardsPreview.SetActive(true);
            }
            else
                seasonPassSpecialRewardViewController.LoadAndShowSpecialReward(presenter, rewardData.SpecialItemId, 0);
            return;
        }
        inventoryDisplayHelper.SetSpriteForItem(icon, new InventoryItem(rewardData.ItemId));
        // With the flag set, an amount of 1500 is written as plain 1500, whatever the device's
        // culture; otherwise the display helper decides the format.
        quantity.text =
            rewardCardAppearance?.UseUnformattedItemCount == true
                ? rewardData.Amount.ToString(CultureInfo.InvariantCulture)
                : inventoryDisplayHelper.GetFormattedQuantity(new(rewardData.ItemId, rewardData.Amount));
    }

    /// <summary>A first reward that is a prize keeps its card: no chest is shown for it.</summary>
    public void ToggleChestIcon(
        SeasonPassItemRewardData rewardData,
        IReadOnlyList<ISeasonPassChestData> chests,
        int chestTier,
        bool canClaim
    )
    {
        if (rewardData.IsSpecial)
            return;
        seasonPassChestView.SceneObject.SetActive(true);
        seasonPassChestView.ToggleChestTier(chests, chestTier, canClaim);
        // The frame and shimmer stay as ConfigureReward left them.
        icon.SceneObject.SetActive(false);
        quantity.SceneObject.SetActive(false);
    }
}
