using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>A card's bubble on its set's page: what its rarity is, and whether it is still to find.</summary>
[Authored]
public sealed class GachaSetViewCardTooltip : GachaTooltip
{
    public const string TOOLTIP_KEY = "CARD_RARITY_";
    public const string UNCOLLECTED_KEY = "_UNCOLLECTED";

    private UILabel label = null!;

    public static string KeyFor(CardRarityEnum rarity, bool owned) =>
        TOOLTIP_KEY + rarity.ToString().ToUpper(CultureInfo.InvariantCulture) + (owned ? "" : UNCOLLECTED_KEY);

    public void UpdateViewElements(
        IGachaSystemAssetFactory assetFactory,
        IGachaTooltipController controller,
        GachaViewCardData data
    )
    {
        Register(controller);
        ConfigureTooltipText(assetFactory, data);
    }

    /// <summary>The text of the card's rarity, and whether it is still to find.</summary>
    public void ConfigureTooltipText(IGachaSystemAssetFactory assetFactory, GachaViewCardData data) =>
        label.text = assetFactory.GetGachaSystemTooltipTexts().Get(KeyFor(data.Rarity, data.CardInInventory));
}
