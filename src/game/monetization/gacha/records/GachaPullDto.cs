namespace CorvaneModules.Gacha;

/// <summary>What one pull gives: a card id per slot in slot order (repeats possible), and the packs' other items.</summary>
public sealed class GachaPullDto
{
    public List<string> Cards { get; set; } = [];

    public InventoryItems InventoryItems { get; set; } = new();
}
