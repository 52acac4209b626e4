namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The game's skin of the icon that a booster request row in the team chat shows.</summary>
public interface IItemRequestIconWidgetExtension
{
    void SetItems(List<InventoryItem> items);
}
