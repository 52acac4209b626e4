/*
 * Gives the league's controllers and displays their templates and views by type, through default
 * interface methods that pass each request to the shared base's GetNamed or CreateNamed. Being
 * default members, they are called through an IAssetModel reference, not a variable of type
 * AssetModel. The class itself adds only the folder.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Where the league's screens come from: the game's own templates under the league's folder.</summary>
public interface IAssetModel : ILeagueAssetModel
{
    CollectionLeagueMapButton GetCollectionLeagueMapButton() => GetNamed<CollectionLeagueMapButton>();

    CollectionLeagueLevelStartBadge GetCollectionLeagueLevelStartBadge() => GetNamed<CollectionLeagueLevelStartBadge>();

    CollectionLeagueMapView CreateCollectionLeagueMapView() => CreateNamed<CollectionLeagueMapView>();

    CollectionLeagueEndView CreateCollectionLeagueEndView() => CreateNamed<CollectionLeagueEndView>();

    CollectionLeagueLeaderboardItem GetCollectionLeagueLeaderboardItem() => GetNamed<CollectionLeagueLeaderboardItem>();

    CollectionLeagueQualificationView CreateCollectionLeagueQualificationView() =>
        CreateNamed<CollectionLeagueQualificationView>();

    CollectionLeagueQualificationInfoView CreateCollectionLeagueQualificationInfoView() =>
        CreateNamed<CollectionLeagueQualificationInfoView>();

    CollectionLeagueTournamentInfoView CreateCollectionLeagueTournamentInfoView() =>
        CreateNamed<CollectionLeagueTournamentInfoView>();

    CollectionLeagueTierOutcomeView CreateCollectionLeagueTierOutcomeView() =>
        CreateNamed<CollectionLeagueTierOutcomeView>();

    /// <summary>
    /// Both dividers are requested as a plain UIElement with no argument, so the type alone does
    /// not tell them apart. The leaderboard display passes these two methods on uncalled.
    /// </summary>
    UIElement GetCollectionLeagueLeaderboardPromotionDivider() => GetNamed<UIElement>();

    UIElement GetCollectionLeagueLeaderboardDemotionDivider() => GetNamed<UIElement>();

    ICollectionLeagueConsequenceDisplay CreateCollectionLeagueConsequenceDisplay() =>
        CreateNamed<CollectionLeagueConsequenceDisplay>();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel() : LeagueAssetModel(Folder), IAssetModel
{
    /// <summary>
    /// The base constructor and Path both use this value, so changing it moves template loading and
    /// the built paths together.
    /// </summary>
    public const string Folder = "CollectionLeague";

    /// <summary>The path of the template of this name in the folder.</summary>
    public static string Path(string name) => PathOf(Folder, name);
}
