using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace Corvane;

/// <summary>How an item is shown. The asset is named after the item's id.</summary>
[Authored]
public class InventoryItemMetaData : Asset
{
    public const string META_ASSET_FOLDER = "Assets/[Inventory]/Resources/InventoryMetaData";

    [LocalizedStringField]
    private string title = "";

    [LocalizedStringField]
    private string description = "";

    [UISpriteName]
    private string iconSpriteName = "";

    private QuantityFormat quantityFormat;

    public enum QuantityFormat
    {
        Units = 0,
        Seconds = 1,
    }

    public InventoryItem Id => Name;
    public string Title => title;
    public string Description => description;

    [Obsolete("Use ConfigureSprite(UISprite) instead")]
    public string IconSpriteName => iconSpriteName;

    public QuantityFormat format
    {
        get => quantityFormat;
        set => quantityFormat = value;
    }

    public virtual void ConfigureSprite(UISprite uiSprite)
    {
        uiSprite.Atlas = UIProjectSettings.Get()?.defaultAtlas;
        uiSprite.SpriteName = iconSpriteName;
    }

    /// <summary>"x5", "x2 700" in the game's number format, or "1h30m"; nothing for 0.</summary>
    public string FormattedQuantity(int amount) =>
        quantityFormat == QuantityFormat.Units
            ? amount == 0
                ? ""
                : string.Format(L.Get("x{0}"), L.FormatNumber(amount))
            : Part(L.Get("{0}h"), amount / 3600)
                + Part(L.Get("{0}m"), amount / 60 % 60)
                + Part(L.Get("{0}s"), amount % 60);

    private static string Part(string pattern, int count) => count > 0 ? string.Format(pattern, count) : "";
}

/// <summary>Marks an item whose amount is seconds of unlimited use of another.</summary>
public sealed class UnlimitedItemMetaData : InventoryItemMetaData;
