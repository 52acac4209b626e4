using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The picture of the boosters asked for, as the game's skin beside it draws them; without one it shows nothing.</summary>
public sealed class ItemRequestIconWidget : ExtensibleVisual<IItemRequestIconWidgetExtension>
{
    public void SetItems(List<InventoryItem> items) => Extension?.SetItems(items);
}
