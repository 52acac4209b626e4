using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

public interface IGachaSystemChestData : IChestTierData;

/// <summary>Which chest and skin stand for a chest tier.</summary>
public sealed class GachaSystemChestData : ChestTierData, IGachaSystemChestData;

public interface IGachaSystemChestSetup
{
    IReadOnlyList<IGachaSystemChestData> GachaSystemChests { get; }

    /// <summary>The skin of the tier that the metadata names, as text; null for a tier that the setup lacks.</summary>
    string? SkinOf(string tier);
}

/// <summary>The chest of each tier that a set's picture or the collection's prize may name, shipped with the game.</summary>
[Authored]
public sealed class GachaSystemChestSetup : Asset, IGachaSystemChestSetup
{
    public const string ResourcePath = "GachaSystem/GachaSystemChestSetup";

    public List<GachaSystemChestData> gachaSystemChests = [];

    public IReadOnlyList<IGachaSystemChestData> GachaSystemChests => gachaSystemChests;

    public string? SkinOf(string tier) =>
        int.TryParse(
            tier,
            System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture,
            out var number
        )
            ? gachaSystemChests.Find(chest => chest.tier == number)?.skinName
            : null;
}
