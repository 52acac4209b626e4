using CorvaneModules.BriskUi;

namespace CorvaneModules.SpecialOffers;

public interface IRewardLayout
{
    SceneObject SceneObject { get; }

    void DoLayout(List<ItemAmount> rewards, IRewardInformationProvider rewardInformationProvider);

    void SetupGrid(int columns);
}

/// <summary>A template's arrangement of an offer's rewards: the coins in their label, every other item in the grid.</summary>
[Authored]
public sealed class RewardLayout : Component, IRewardLayout
{
    private UIGridLayout? grid = null;

    private UILabel? coins = null;

    public void SetupGrid(int columns)
    {
        if (grid is not null)
            grid.numColums = columns;
    }

    public void DoLayout(List<ItemAmount> rewards, IRewardInformationProvider provider)
    {
        if (coins is not null && provider.AnyCoinItem(rewards))
            coins.text = provider.GetFormattedCoinsAmount(rewards) ?? "";
        if (grid is null)
            return;
        var index = 0;
        foreach (var entry in rewards.Where(entry => !provider.IsCoinItem(entry)))
        {
            var item = provider.GetBoosterItemInstance(entry);
            // The grid places its children in the order of their names.
            item.SceneObject.Name = $"Reward{index++:D2}";
            item.Transform.SetParent(grid.Transform, keepWorld: false);
            item.Transform.LocalPosition = grid.Transform.LocalPosition;
            item.SceneObject.SetLayerRecursively(grid.SceneObject.Layer);
        }
        grid.Layout();
    }
}
