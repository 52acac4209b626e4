/*
 * Fills the info view tier by tier, with list positions standing for tiers from 0. Initialize must
 * run before SetRewards, which does nothing until it has an inventory manager.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The info view's chest and reward row of each tier.</summary>
[Authored]
public sealed class BeginnersLuckInfoViewExtension : Component, BeginnersLuckInfoView.IExtension
{
    private List<RewardGrid> rewardGrids = [];

    private List<Instantiator> chests = [];

    [NotAuthored]
    private InventoryManager? inventoryManager;

    public void Initialize(InventoryManager? inventoryManager)
    {
        this.inventoryManager = inventoryManager;
        for (var i = 0; i < chests.Count; i++)
        {
            // An instance already there is reused, so a second call adds no second chest.
            if (chests[i].GetInstance() is null)
                chests[i].CreateInstance();
            chests[i].GetInstance<BeginnersLuckChest>()?.SetChestState(i, ChestState.Still_Closed, false);
        }
    }

    public void SetRewards(int tier, List<ItemAmount> rewardsForTier)
    {
        // The template may have fewer grids than there are tiers; a tier beyond them is skipped.
        if (tier >= rewardGrids.Count || inventoryManager is null)
            return;
        var grid = rewardGrids[tier];
        grid.Initialize(inventoryManager, rewardsForTier, false);
        grid.ItemArea.Layout();
        grid.SceneObject.SetActive(true);
    }
}
