using CorvaneModules.BriskUi;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

public interface IQuickShopSpecialOfferDeferredPurchaseView : IUIView
{
    event Action DismissClicked;

    void SetupGrid(int columns);

    void SetupRewards(List<ItemAmount> rewards, IRewardInformationProvider rewardInformationProvider);

    void SetupDescription(string text);
}

/// <summary>Tells the player that a purchase the store finished later has reached the inventory, and shows what it gave.</summary>
[Authored]
public sealed class QuickShopSpecialOfferDeferredPurchaseView : UIView, IQuickShopSpecialOfferDeferredPurchaseView
{
    private UIGridLayout grid = null!;

    private UILabel descriptionLabel = null!;

    public event Action DismissClicked = delegate { };

    public void SetupGrid(int columns)
    {
        grid.numColums = columns;
        grid.Layout();
    }

    public void SetupRewards(List<ItemAmount> rewards, IRewardInformationProvider rewardInformationProvider)
    {
        var index = 0;
        foreach (var reward in rewards)
        {
            var item = rewardInformationProvider.GetBoosterItemInstance(reward);
            // The grid places its children in the order of their names.
            item.SceneObject.Name = $"Reward{index++:D2}";
            item.Transform.SetParent(grid.Transform, keepWorld: false);
            item.Transform.LocalPosition = grid.Transform.LocalPosition;
            item.SceneObject.SetLayerRecursively(grid.SceneObject.Layer);
        }
    }

    public void SetupDescription(string text) => descriptionLabel.text = text;

    /// <summary>Bound to the dismiss button.</summary>
    public void DissmisButtonClick() => DismissClicked();
}
