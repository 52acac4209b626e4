/*
 * Loads by path the parts of the gacha that do not wait for the bundle; the map button may come
 * back null, while the chest setup and tooltip texts are required.
 */
namespace CorvaneModules.Gacha;

/// <summary>What of the gacha ships with the game, read before any bundle.</summary>
public interface IGachaSystemAssetModelResources
{
    GachaMapButton? GetGachaSystemMapButton();
    IGachaSystemChestSetup GetGachaSystemChestSetup();
    IGachaSystemTooltipTexts GetGachaSystemTooltipTexts();
}

/// <inheritdoc/>
public sealed class GachaSystemAssetModelResources : IGachaSystemAssetModelResources
{
    /// <summary>
    /// GachaSystemChestSetup.ResourcePath spells this folder out again, so moving the assets means
    /// changing both.
    /// </summary>
    public const string Folder = "GachaSystem/";

    public GachaMapButton? GetGachaSystemMapButton() => Resources.Load<GachaMapButton>(Folder + "GachaSystemMapButton");

    public IGachaSystemChestSetup GetGachaSystemChestSetup() =>
        Resources.Require<GachaSystemChestSetup>(Folder + "GachaSystemChestSetup");

    public IGachaSystemTooltipTexts GetGachaSystemTooltipTexts() =>
        Resources.Require<GachaSystemTooltipTexts>(Folder + "GachaSystemTooltipTexts");
}
