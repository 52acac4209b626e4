using CorvaneModules.BriskUi;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassStageBadgeAppearance
{
    SeasonPassStageBadge StageBadge { get; }
    UIFontStyle? FontStyle { get; }
    string SpriteAssetName { get; }
}

/// <summary>How a stage of one badge band is drawn: its badge and the style of its number.</summary>
[Authored]
public sealed class SeasonPassStageBadgeAppearance : ISeasonPassStageBadgeAppearance
{
    public SeasonPassStageBadge stageBadge;

    public UIFontStyle? fontStyle;

    public UISpriteAssetReference spriteAsset = new();

    public SeasonPassStageBadge StageBadge => stageBadge;

    public UIFontStyle? FontStyle => fontStyle;

    public string SpriteAssetName => spriteAsset.SpriteName;
}

public interface ISeasonPassStageBadgeAppearanceData
{
    ISeasonPassStageBadgeAppearance? GetAppearanceForBadge(SeasonPassStageBadge badge);
}

/// <summary>The badges from bronze to platinum, shipped with the game.</summary>
[Authored]
public sealed class SeasonPassStageBadgeAppearanceData : Asset, ISeasonPassStageBadgeAppearanceData
{
    public List<SeasonPassStageBadgeAppearance> stageBadgeAppearances = [];

    public ISeasonPassStageBadgeAppearance? GetAppearanceForBadge(SeasonPassStageBadge badge) =>
        stageBadgeAppearances.FirstOrDefault(appearance => appearance.stageBadge == badge);
}
