using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// The info view's rewards: one grid for each reward slot of the template, filled in list order, each under the
/// number of wins that reaches it.
/// </summary>
[Authored]
public sealed class LevelRushInfoViewExtension : Component, LevelRushInfoView.IExtension
{
    [Required]
    private List<RewardGrid> rewardGrids = [];

    /// <summary>The wins that reach each slot's reward, at the same index as its grid; a slot may have none.</summary>
    private List<UILabel> countLabels = [];

    public void LayoutRewards(ILevelRushProgression progression, IInventoryManager inventoryManager)
    {
        var rewards = progression.GetAllRewards();
        for (var i = 0; i < rewards.Count && i < rewardGrids.Count; i++)
        {
            rewardGrids[i].Initialize(inventoryManager, rewards[i].Items, false);
            rewardGrids[i].SceneObject.SetActive(true);
            if (i < countLabels.Count)
            {
                var wins = rewards[i].LevelIndex;
                countLabels[i].text =
                    wins == 1 ? L.Get("1 win") : string.Format(L.Get("{0} wins"), L.FormatNumber(wins));
                countLabels[i].SceneObject.SetActive(true);
            }
        }
    }
}
