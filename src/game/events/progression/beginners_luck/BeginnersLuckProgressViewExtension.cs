/*
 * Draws the chest row and one shared reward panel for the progress view. Initialize stores the
 * inventory manager that SetRewards later needs, and subscribes to the chests; a clicked chest is
 * reported by its place in the list, which is also its tier.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The progress view's chests, with the play button's word and the reward panel that points at its chest.</summary>
[Authored]
public sealed class BeginnersLuckProgressViewExtension : Component, BeginnersLuckProgressView.IExtension
{
    private Instantiator playButtonInstantiator = null!;

    private RewardDisplay rewardDisplay = null!;

    private BeginnersLuckChest rewardChest = null!;

    private List<UISprite> arrows = [];

    private List<BeginnersLuckChest> chests = [];

    [NotAuthored]
    private InventoryManager? inventoryManager;

    public event Action<int> ChestClicked = _ => { };

    public void Initialize(InventoryManager? inventoryManager, bool canEarnMedal, int currentTier)
    {
        this.inventoryManager = inventoryManager;
        // The word follows what the button does: when no medal can be earned, the controller only
        // closes the view instead of starting a level.
        if (playButtonInstantiator.GetInstance<ButtonWithTitle>() is { } play)
            play.Title = CorvaneModules.Localization.L.Get(canEarnMedal ? "Play" : "OK");
        for (var i = 0; i < chests.Count; i++)
        {
            chests[i].SetChestState(i, ChestState.Still_Closed, false);
            chests[i].Clicked += OnChestClicked;
            // With currentTier 2, chests 0 and 1 peek and those from 2 on stay closed.
            chests[i].SetChestState(i, i < currentTier ? ChestState.Still_Peek : ChestState.Still_Closed, false);
        }
    }

    public void SetRewards(int tier, List<ItemAmount> items)
    {
        rewardDisplay.SceneObject.SetActive(true);
        rewardDisplay.RewardGrid.Clear();
        // Without an inventory manager the grid stays empty after the Clear above.
        if (inventoryManager is not null)
            rewardDisplay.RewardGrid.Initialize(inventoryManager, items, true);
        rewardDisplay.RewardGrid.ItemArea.Layout();
        rewardChest.SetChestState(tier, ChestState.Still_Closed, false);
        // All arrows go off first, so the previous tier's arrow cannot stay lit; a tier outside
        // the list leaves none on.
        foreach (var arrow in arrows)
            arrow.SceneObject.SetActive(false);
        if (tier >= 0 && tier < arrows.Count)
            arrows[tier].SceneObject.SetActive(true);
    }

    public void SetFill(int progressInTier, int levelsInTier) => rewardDisplay.SetFill(progressInTier, levelsInTier);

    public void HideRewardDisplays() => rewardDisplay.SceneObject.SetActive(false);

    private void OnChestClicked(BeginnersLuckChest chest) => ChestClicked(chests.IndexOf(chest));
}
