/*
 * Shows what completing a card set gives, drawn by a RewardTooltip instead of the base class's
 * pivot alone. UpdateViewElements stores the listener and set id, registers with the shared
 * controller and fills the content; later the controller, or any press seen by the base class,
 * calls ToggleTooltip to show or hide it.
 */
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.Tooltips;

namespace CorvaneModules.Gacha;

/// <summary>
/// The bubble of a set's reward on its page: the items it gives with their amounts, or the name of the pet or outfit
/// it gives. Its opening is reported with the set.
/// </summary>
public sealed class GachaSetViewCompletionTooltip : GachaTooltip
{
    [Authored]
    private RewardTooltip rewardTooltip = null!;

    private IGachaSystemSetTooltipListener? setTooltipListener;
    private string setId = "";

    public void UpdateViewElements(
        IGachaTooltipController tooltipController,
        IInventoryDisplayHelper inventoryDisplayHelper,
        InventoryItems rewards,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
        IGachaSystemSetTooltipListener setTooltipListener,
        string setId
    )
    {
        this.setTooltipListener = setTooltipListener;
        this.setId = setId;
        Register(tooltipController);
        ConfigureTooltipRewards(inventoryDisplayHelper, rewards, prizeAssetProviders);
    }

    public void ConfigureTooltipRewards(
        IInventoryDisplayHelper inventoryDisplayHelper,
        InventoryItems rewards,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders
    )
    {
        // Only the first special reward is named, and consumables are then left out; a null or
        // empty list falls through to the consumables.
        if (rewards.SpecialRewards is not [var id, ..])
        {
            rewardTooltip.Initialize(inventoryDisplayHelper, rewards.Consumables);
            return;
        }
        // Without a provider or a localized name, the raw id is shown, so the label is not blank.
        var name = prizeAssetProviders.Get(id)?.GetLocalizedPrizeLongName(id);
        ConfigureTooltipLabel(string.IsNullOrEmpty(name) ? id : name);
    }

    public void ConfigureTooltipLabel(string rewardName) => rewardTooltip.Initialize(rewardName);

    public override void ToggleTooltip(bool val)
    {
        base.ToggleTooltip(val);
        if (!val)
        {
            rewardTooltip.HideInstantly();
            return;
        }
        rewardTooltip.ShowInstantly();
        // Reported on opening only, since the controller also closes every registered tooltip on
        // each tap.
        setTooltipListener?.OnTooltipShown(setId);
    }

    /// <summary>
    /// The controller opens together all tooltips that return the same object, so this one is
    /// matched by its reward tooltip's object, not its own.
    /// </summary>
    public override SceneObject GetSceneObject() => rewardTooltip.SceneObject;
}
