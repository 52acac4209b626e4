/*
 * Names the league's templates and gives each a typed accessor. The interface members carry their
 * own bodies, which forward to GetNamed or CreateNamed, and AssetModel adds only the folder.
 * Because they are default interface members that the class does not redeclare, they can be called
 * through IAssetModel but not through a variable typed as AssetModel.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Where the league's screens come from: the game's own templates under the league's folder.</summary>
public interface IAssetModel : ILeagueAssetModel
{
    OneLifeLeagueLeaderboardItem GetOneLifeLeagueLeaderboardItem() => GetNamed<OneLifeLeagueLeaderboardItem>();

    OneLifeLeagueMapView CreateOneLifeLeagueMapView() => CreateNamed<OneLifeLeagueMapView>();

    OneLifeLeagueLevelCompleteView CreateOneLifeLeagueLevelCompleteView() =>
        CreateNamed<OneLifeLeagueLevelCompleteView>();

    OneLifeLeagueQualificationView CreateOneLifeLeagueQualificationView() =>
        CreateNamed<OneLifeLeagueQualificationView>();

    OneLifeLeagueQualificationInfoView CreateOneLifeLeagueQualificationInfoView() =>
        CreateNamed<OneLifeLeagueQualificationInfoView>();

    OneLifeLeagueTournamentInfoView CreateOneLifeLeagueTournamentInfoView() =>
        CreateNamed<OneLifeLeagueTournamentInfoView>();

    OneLifeLeagueMapButton GetOneLifeLeagueMapButton() => GetNamed<OneLifeLeagueMapButton>();

    /// <summary>
    /// Both dividers ask for a plain UIElement and pass no argument, so the type cannot tell them
    /// apart as it does for the other templates; only the calling member differs.
    /// </summary>
    UIElement GetOneLifeLeagueLeaderboardDemotionDivider() => GetNamed<UIElement>();

    UIElement GetOneLifeLeagueLeaderboardPromotionDivider() => GetNamed<UIElement>();

    OneLifeLeagueTierOutcomeView CreateOneLifeLeagueTierOutcomeView() => CreateNamed<OneLifeLeagueTierOutcomeView>();

    OneLifeLeagueEndView CreateOneLifeLeagueEndView() => CreateNamed<OneLifeLeagueEndView>();

    OneLifeLeagueLevelStartBadge GetOneLifeLeagueLevelStartBadge() => GetNamed<OneLifeLeagueLevelStartBadge>();

    /// <summary>
    /// Returns the interface although the template is the concrete display, so callers depend only
    /// on the interface.
    /// </summary>
    IOneLifeLeagueConsequenceDisplay CreateOneLifeLeagueConsequenceDisplay() =>
        CreateNamed<OneLifeLeagueConsequenceDisplay>();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel() : LeagueAssetModel(Folder), IAssetModel
{
    /// <summary>
    /// Goes to the base constructor and to Path, so both resolve names in the same folder.
    /// </summary>
    public const string Folder = "OneLifeLeague";

    /// <summary>Of the rows and dividers laid out for the end's narrower list.</summary>
    public const string NarrowSuffix = "Narrow";

    /// <summary>The path of the template of this name in the folder.</summary>
    public static string Path(string name) => PathOf(Folder, name);
}
