namespace CorvaneModules.Gacha;

/// <summary>What one pull gives: a card id per slot in slot order (repeats possible), and the packs' other items.</summary>
public sealed class GachaPullDto
{
    public List<string> Cards { get; set; } = [];

    public InventoryItems InventoryItems { get; set; } = new();
}

/// <summary>One card as a view shows it.</summary>
public sealed class GachaViewCardData
{
    public string DisplayName { get; set; } = "";
    public CardRarityEnum Rarity { get; set; }
    public string AtlasImageName { get; set; } = "";
    public bool CardInInventory { get; set; }
    public bool CardSeenBefore { get; set; }
}
