using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Where the league's screens come from: the game's own templates under the league's folder.</summary>
public interface IAssetModel : ILeagueAssetModel
{
    CollectionLeagueLeaderboardItem GetCollectionLeagueLeaderboardItem() =>
        GetTemplate<CollectionLeagueLeaderboardItem>(AssetModel.Path("LeaderboardItem"));

    CollectionLeagueMapView CreateCollectionLeagueMapView() =>
        Create<CollectionLeagueMapView>(AssetModel.Path("MapView"));

    CollectionLeagueQualificationView GetCollectionLeagueQualificationView() =>
        GetTemplate<CollectionLeagueQualificationView>(AssetModel.Path("QualificationView"));

    CollectionLeagueMapButton GetCollectionLeagueMapButton() =>
        GetTemplate<CollectionLeagueMapButton>(AssetModel.Path("MapButton"));

    UIElement GetCollectionLeagueLeaderboardDemotionDivider() =>
        GetTemplate<UIElement>(AssetModel.Path("LeaderboardDemotionDivider"));

    UIElement GetCollectionLeagueLeaderboardPromotionDivider() =>
        GetTemplate<UIElement>(AssetModel.Path("LeaderboardPromotionDivider"));

    CollectionLeagueTierOutcomeView CreateCollectionLeagueTierOutcomeView() =>
        Create<CollectionLeagueTierOutcomeView>(AssetModel.Path("TierOutcomeView"));

    CollectionLeagueEndView CreateCollectionLeagueEndView() =>
        Create<CollectionLeagueEndView>(AssetModel.Path("EndView"));

    CollectionLeagueLevelStartBadge GetCollectionLeagueLevelStartBadge() =>
        GetTemplate<CollectionLeagueLevelStartBadge>(AssetModel.Path("LevelStartBadge"));

    CollectionLeagueQualificationInfoView CreateCollectionLeagueQualificationInfoView() =>
        Create<CollectionLeagueQualificationInfoView>(AssetModel.Path("QualificationInfoView"));

    CollectionLeagueQualificationInfoView GetCollectionLeagueQualificationInfoView() =>
        GetTemplate<CollectionLeagueQualificationInfoView>(AssetModel.Path("QualificationInfoView"));

    CollectionLeagueTournamentInfoView CreateCollectionLeagueTournamentInfoView() =>
        Create<CollectionLeagueTournamentInfoView>(AssetModel.Path("TournamentInfoView"));

    ICollectionLeagueConsequenceDisplay CreateCollectionLeagueConsequenceDisplay() =>
        Create<CollectionLeagueConsequenceDisplay>(AssetModel.Path("ConsequenceDisplay"));
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : LeagueAssetModel, IAssetModel
{
    public const string Folder = "CollectionLeague";

    /// <summary>The path of the template of this name in the folder.</summary>
    public static string Path(string name) => PathOf(Folder, name);
}
