/*
 * Maps an inventory item to its own reward card look, held as an authored list that the reward
 * card searches by item id each time it is configured.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassRewardCardAppearance
{
    string InventoryItem { get; }
    bool UseUnformattedItemCount { get; }
    string CustomCardSpriteName { get; }
}

/// <summary>A card of its own for one inventory item, and whether its count is written bare.</summary>
[Authored]
public sealed class SeasonPassRewardCardAppearance : ISeasonPassRewardCardAppearance
{
    public string inventoryItem = "";

    public bool useUnformattedItemCount;

    public UISpriteAssetReference customCardSprite = new();

    public string InventoryItem => inventoryItem;

    public bool UseUnformattedItemCount => useUnformattedItemCount;

    public string CustomCardSpriteName => customCardSprite.SpriteName;
}

public interface ISeasonPassRewardCardAppearanceData
{
    ISeasonPassRewardCardAppearance? GetSeasonPassRewardCardAppearance(string item);
}

/// <inheritdoc cref="ISeasonPassRewardCardAppearanceData"/>
[Authored]
public sealed class SeasonPassRewardCardAppearanceData : Asset, ISeasonPassRewardCardAppearanceData
{
    public List<SeasonPassRewardCardAppearance> appearances = [];

    /// <summary>
    /// The match is exact and case-sensitive. If two entries name the same item, the earlier one
    /// wins; with no match the result is null, and the card then uses its track's frame and the
    /// formatted quantity.
    /// </summary>
    public ISeasonPassRewardCardAppearance? GetSeasonPassRewardCardAppearance(string item) =>
        appearances.FirstOrDefault(appearance =>
            string.Equals(appearance.inventoryItem, item, StringComparison.Ordinal)
        );
}
