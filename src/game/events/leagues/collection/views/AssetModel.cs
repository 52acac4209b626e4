using CorvaneModules.BriskUi;

namespace CorvaneModules.CollectionLeague;

/// <summary>Where the league's screens come from: the game's own templates under the league's folder.</summary>
public interface IAssetModel
{
    T Create<T>(string templatePath)
        where T : Component;

    T GetTemplate<T>(string templatePath)
        where T : Component;

    CollectionLeagueLeaderboardItem GetCollectionLeagueLeaderboardItem() =>
        GetTemplate<CollectionLeagueLeaderboardItem>(AssetModel.LeaderboardItem);

    CollectionLeagueMapView CreateCollectionLeagueMapView() => Create<CollectionLeagueMapView>(AssetModel.MapView);

    CollectionLeagueQualificationView GetCollectionLeagueQualificationView() =>
        GetTemplate<CollectionLeagueQualificationView>(AssetModel.QualificationView);

    CollectionLeagueMapButton GetCollectionLeagueMapButton() =>
        GetTemplate<CollectionLeagueMapButton>(AssetModel.MapButton);

    UIElement GetCollectionLeagueLeaderboardDemotionDivider() => GetTemplate<UIElement>(AssetModel.DemotionDivider);

    UIElement GetCollectionLeagueLeaderboardPromotionDivider() => GetTemplate<UIElement>(AssetModel.PromotionDivider);

    CollectionLeagueTierOutcomeView CreateCollectionLeagueTierOutcomeView() =>
        Create<CollectionLeagueTierOutcomeView>(AssetModel.TierOutcomeView);

    CollectionLeagueEndView CreateCollectionLeagueEndView() => Create<CollectionLeagueEndView>(AssetModel.EndView);

    CollectionLeagueLevelStartBadge GetCollectionLeagueLevelStartBadge() =>
        GetTemplate<CollectionLeagueLevelStartBadge>(AssetModel.LevelStartBadge);

    CollectionLeagueQualificationInfoView CreateCollectionLeagueQualificationInfoView() =>
        Create<CollectionLeagueQualificationInfoView>(AssetModel.QualificationInfoView);

    CollectionLeagueQualificationInfoView GetCollectionLeagueQualificationInfoView() =>
        GetTemplate<CollectionLeagueQualificationInfoView>(AssetModel.QualificationInfoView);

    CollectionLeagueTournamentInfoView CreateCollectionLeagueTournamentInfoView() =>
        Create<CollectionLeagueTournamentInfoView>(AssetModel.TournamentInfoView);

    ICollectionLeagueConsequenceDisplay CreateCollectionLeagueConsequenceDisplay() =>
        Create<CollectionLeagueConsequenceDisplay>(AssetModel.ConsequenceDisplay);
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public const string LeaderboardItem = "CollectionLeague/CollectionLeagueLeaderboardItem";
    public const string MapView = "CollectionLeague/CollectionLeagueMapView";
    public const string QualificationView = "CollectionLeague/CollectionLeagueQualificationView";
    public const string MapButton = "CollectionLeague/CollectionLeagueMapButton";
    public const string DemotionDivider = "CollectionLeague/CollectionLeagueLeaderboardDemotionDivider";
    public const string PromotionDivider = "CollectionLeague/CollectionLeagueLeaderboardPromotionDivider";
    public const string TierOutcomeView = "CollectionLeague/CollectionLeagueTierOutcomeView";
    public const string EndView = "CollectionLeague/CollectionLeagueEndView";
    public const string LevelStartBadge = "CollectionLeague/CollectionLeagueLevelStartBadge";
    public const string QualificationInfoView = "CollectionLeague/CollectionLeagueQualificationInfoView";
    public const string TournamentInfoView = "CollectionLeague/CollectionLeagueTournamentInfoView";
    public const string ConsequenceDisplay = "CollectionLeague/CollectionLeagueConsequenceDisplay";

    public T Create<T>(string templatePath)
        where T : Component => Template.Copy(Resources.Require<T>(templatePath));

    /// <summary>The template itself, for lists that copy it per row.</summary>
    public T GetTemplate<T>(string templatePath)
        where T : Component => Resources.Require<T>(templatePath);
}
