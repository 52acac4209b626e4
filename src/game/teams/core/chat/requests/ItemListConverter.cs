namespace CorvaneModules.Teams;

/// <summary>Item ids as the service carries several of them in one text: joined by commas.</summary>
public sealed class ItemListConverter
{
    public List<InventoryItem> StringToItems(string? text) =>
        [.. (text ?? "").Split(',').Where(piece => piece.Length > 0).Select(piece => (InventoryItem)piece)];

    public string ItemsToString(List<InventoryItem> items) => string.Join(",", items.Select(item => item.Value));
}
