namespace CorvaneModules.ConsecutiveOffers;

/// <summary>Which chest and skin stand for a chest tier.</summary>
public interface IChestTierData
{
    int Tier { get; }
    string AssetName { get; }
    string SkinName { get; }
}

/// <summary>
/// One row of a feature's chest setup, shipped with the game. Each feature keeps a row type of its own name, since
/// the setups store it, and this holds what the rows say.
/// </summary>
[Authored]
public abstract class ChestTierData : IChestTierData
{
    public int tier;

    public string assetName = "";

    public string skinName = "";

    public int Tier => tier;

    public string AssetName => assetName;

    public string SkinName => skinName;
}
