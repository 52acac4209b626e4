using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Where the league's screens come from: the game's own templates under the league's folder.</summary>
public interface IAssetModel : ILeagueAssetModel
{
    CollectionLeagueLeaderboardItem GetCollectionLeagueLeaderboardItem() => GetNamed<CollectionLeagueLeaderboardItem>();

    CollectionLeagueMapView CreateCollectionLeagueMapView() => CreateNamed<CollectionLeagueMapView>();

    CollectionLeagueQualificationView CreateCollectionLeagueQualificationView() =>
        CreateNamed<CollectionLeagueQualificationView>();

    CollectionLeagueMapButton GetCollectionLeagueMapButton() => GetNamed<CollectionLeagueMapButton>();

    UIElement GetCollectionLeagueLeaderboardDemotionDivider() => GetNamed<UIElement>();

    UIElement GetCollectionLeagueLeaderboardPromotionDivider() => GetNamed<UIElement>();

    CollectionLeagueTierOutcomeView CreateCollectionLeagueTierOutcomeView() =>
        CreateNamed<CollectionLeagueTierOutcomeView>();

    CollectionLeagueEndView CreateCollectionLeagueEndView() => CreateNamed<CollectionLeagueEndView>();

    CollectionLeagueLevelStartBadge GetCollectionLeagueLevelStartBadge() => GetNamed<CollectionLeagueLevelStartBadge>();

    CollectionLeagueQualificationInfoView CreateCollectionLeagueQualificationInfoView() =>
        CreateNamed<CollectionLeagueQualificationInfoView>();

    CollectionLeagueQualificationInfoView GetCollectionLeagueQualificationInfoView() =>
        GetNamed<CollectionLeagueQualificationInfoView>();

    CollectionLeagueTournamentInfoView CreateCollectionLeagueTournamentInfoView() =>
        CreateNamed<CollectionLeagueTournamentInfoView>();

    ICollectionLeagueConsequenceDisplay CreateCollectionLeagueConsequenceDisplay() =>
        CreateNamed<CollectionLeagueConsequenceDisplay>();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel() : LeagueAssetModel(Folder), IAssetModel
{
    public const string Folder = "CollectionLeague";

    /// <summary>The path of the template of this name in the folder.</summary>
    public static string Path(string name) => PathOf(Folder, name);
}
