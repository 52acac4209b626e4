using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>Celebrates a themed storyline done to its last day; whoever shows it closes it at its close click.</summary>
[Authored]
public sealed class ThemedStoryFinalPrizeView : UIView
{
    /// <summary>The prize, item by item with its amount.</summary>
    private RewardGrid? prize = null;

    /// <summary>The event's star, which stands in the prize's place for a storyline whose last day gives nothing.</summary>
    private SceneObject? star = null;

    public event Action CloseClicked = delegate { };

    public void ShowPrize(IInventoryManager inventory, List<ItemAmount> items)
    {
        var shows = prize is not null && items.Count > 0;
        star?.SetActive(!shows);
        if (shows)
            prize!.Initialize(inventory, items, overridePresetColumns: true);
    }

    public void CloseButtonClicked(UIEvent e) => CloseClicked();
}
