using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace Corvane;

/// <summary>The title, description and picture of a shop item. The asset is named after the item's type.</summary>
[Authored]
public sealed class ShopItemMetaData : Asset
{
    public const string META_ASSET_FOLDER = "Assets/[ShopItems]/Resources/ShopItemMetaData";

    [LocalizedStringField]
    private string title = "";

    [LocalizedStringField]
    private string description = "";

    [UISpriteName]
    private string imageSpriteName = "";

    public string Title => title.Length > 0 ? title : Name;
    public string Description => description.Length > 0 ? description : "Description of " + Title;
    public string DescriptionRaw => description;
    public string ImageSpriteName => imageSpriteName;
}
