using ConfigSchema;

namespace CorvaneModules.Gacha;

/// <summary>One pack: a card per slot, in slot order, and the items that come with every opening.</summary>
public sealed class Pack
{
    [JsonSerializable("name"), ConfigSchema.Required, Title("Name")]
    public string Name { get; set; } = "";

    [JsonSerializable("cards"), Title("Cards")]
    public List<CardDropRates> Cards { get; set; } = [];

    [JsonSerializable("inventoryItems"), Title("Inventory Items")]
    public InventoryItems InventoryItems { get; set; } = new();
}

/// <summary>A pack that replaces the regular pack of the same name on one opening of it.</summary>
public sealed class PackException
{
    [JsonSerializable("pullNumber"), ConfigSchema.Required, Title("Pull Number")]
    public int PullNumber { get; set; }

    [JsonSerializable("exceptionDetails"), ConfigSchema.Required, Title("Exception Pack Details")]
    public Pack ExceptionPack { get; set; } = new();
}

public sealed class PackList
{
    [JsonSerializable("packs"), ConfigSchema.Required, Title("Define all Gacha Packs here")]
    public List<Pack> Packs { get; set; } = [];

    [JsonSerializable("packExceptions"), ConfigSchema.Required, Title("Define all Gacha Packs EXCEPTIONS here")]
    public List<PackException> PackExceptions { get; set; } = [];
}

/// <summary>The rarity weights of one card slot.</summary>
public sealed class CardDropRates
{
    [JsonSerializable("weightCommon"), Title("COMMON Card Weight")]
    public int WeightCommon { get; set; } = 100;

    [JsonSerializable("weightRare"), Title("RARE Card Weight")]
    public int WeightRare { get; set; }

    [JsonSerializable("weightSuperRare"), Title("SUPER RARE Card Weight")]
    public int WeightSuperRare { get; set; }
}
