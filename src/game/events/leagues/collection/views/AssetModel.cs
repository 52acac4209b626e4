using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Where the league's screens come from: the game's own templates under the league's folder.</summary>
public interface IAssetModel : ILeagueAssetModel
{
    /// <summary>The folder of the league's templates.</summary>
    string TemplateFolder => AssetModel.Folder;

    CollectionLeagueLeaderboardItem GetCollectionLeagueLeaderboardItem() =>
        GetTemplate<CollectionLeagueLeaderboardItem>(LeagueAssetModel.PathOf(TemplateFolder, "LeaderboardItem"));

    CollectionLeagueMapView CreateCollectionLeagueMapView() =>
        Create<CollectionLeagueMapView>(LeagueAssetModel.PathOf(TemplateFolder, "MapView"));

    CollectionLeagueQualificationView GetCollectionLeagueQualificationView() =>
        GetTemplate<CollectionLeagueQualificationView>(LeagueAssetModel.PathOf(TemplateFolder, "QualificationView"));

    CollectionLeagueMapButton GetCollectionLeagueMapButton() =>
        GetTemplate<CollectionLeagueMapButton>(LeagueAssetModel.PathOf(TemplateFolder, "MapButton"));

    UIElement GetCollectionLeagueLeaderboardDemotionDivider() =>
        GetTemplate<UIElement>(LeagueAssetModel.PathOf(TemplateFolder, "LeaderboardDemotionDivider"));

    UIElement GetCollectionLeagueLeaderboardPromotionDivider() =>
        GetTemplate<UIElement>(LeagueAssetModel.PathOf(TemplateFolder, "LeaderboardPromotionDivider"));

    CollectionLeagueTierOutcomeView CreateCollectionLeagueTierOutcomeView() =>
        Create<CollectionLeagueTierOutcomeView>(LeagueAssetModel.PathOf(TemplateFolder, "TierOutcomeView"));

    CollectionLeagueEndView CreateCollectionLeagueEndView() =>
        Create<CollectionLeagueEndView>(LeagueAssetModel.PathOf(TemplateFolder, "EndView"));

    CollectionLeagueLevelStartBadge GetCollectionLeagueLevelStartBadge() =>
        GetTemplate<CollectionLeagueLevelStartBadge>(LeagueAssetModel.PathOf(TemplateFolder, "LevelStartBadge"));

    CollectionLeagueQualificationInfoView CreateCollectionLeagueQualificationInfoView() =>
        Create<CollectionLeagueQualificationInfoView>(LeagueAssetModel.PathOf(TemplateFolder, "QualificationInfoView"));

    CollectionLeagueQualificationInfoView GetCollectionLeagueQualificationInfoView() =>
        GetTemplate<CollectionLeagueQualificationInfoView>(
            LeagueAssetModel.PathOf(TemplateFolder, "QualificationInfoView")
        );

    CollectionLeagueTournamentInfoView CreateCollectionLeagueTournamentInfoView() =>
        Create<CollectionLeagueTournamentInfoView>(LeagueAssetModel.PathOf(TemplateFolder, "TournamentInfoView"));

    ICollectionLeagueConsequenceDisplay CreateCollectionLeagueConsequenceDisplay() =>
        Create<CollectionLeagueConsequenceDisplay>(LeagueAssetModel.PathOf(TemplateFolder, "ConsequenceDisplay"));
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : LeagueAssetModel, IAssetModel
{
    public const string Folder = "CollectionLeague";

    public string TemplateFolder { get; init; } = Folder;

    /// <summary>The path of the template of this name in the folder.</summary>
    public static string Path(string name) => PathOf(Folder, name);
}
