using CorvaneModules.BriskUi;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Where the league's screens come from: the game's own templates under the league's folder.</summary>
public interface IAssetModel
{
    T Create<T>(string templatePath)
        where T : Component;

    T GetTemplate<T>(string templatePath)
        where T : Component;

    OneLifeLeagueLeaderboardItem GetOneLifeLeagueLeaderboardItem() =>
        GetTemplate<OneLifeLeagueLeaderboardItem>(AssetModel.LeaderboardItem);

    OneLifeLeagueMapView CreateOneLifeLeagueMapView() => Create<OneLifeLeagueMapView>(AssetModel.MapView);

    OneLifeLeagueLevelCompleteView CreateOneLifeLeagueLevelCompleteView() =>
        Create<OneLifeLeagueLevelCompleteView>(AssetModel.LevelCompleteView);

    OneLifeLeagueQualificationView GetOneLifeLeagueQualificationView() =>
        GetTemplate<OneLifeLeagueQualificationView>(AssetModel.QualificationView);

    OneLifeLeagueQualificationInfoView CreateOneLifeLeagueQualificationInfoView() =>
        Create<OneLifeLeagueQualificationInfoView>(AssetModel.QualificationInfoView);

    OneLifeLeagueQualificationInfoView GetOneLifeLeagueQualificationInfoView() =>
        GetTemplate<OneLifeLeagueQualificationInfoView>(AssetModel.QualificationInfoView);

    OneLifeLeagueTournamentInfoView CreateOneLifeLeagueTournamentInfoView() =>
        Create<OneLifeLeagueTournamentInfoView>(AssetModel.TournamentInfoView);

    OneLifeLeagueMapButton GetOneLifeLeagueMapButton() => GetTemplate<OneLifeLeagueMapButton>(AssetModel.MapButton);

    UIElement GetOneLifeLeagueLeaderboardDemotionDivider() => GetTemplate<UIElement>(AssetModel.DemotionDivider);

    UIElement GetOneLifeLeagueLeaderboardPromotionDivider() => GetTemplate<UIElement>(AssetModel.PromotionDivider);

    OneLifeLeagueTierOutcomeView CreateOneLifeLeagueTierOutcomeView() =>
        Create<OneLifeLeagueTierOutcomeView>(AssetModel.TierOutcomeView);

    OneLifeLeagueEndView CreateOneLifeLeagueEndView() => Create<OneLifeLeagueEndView>(AssetModel.EndView);

    OneLifeLeagueLevelStartBadge GetOneLifeLeagueLevelStartBadge() =>
        GetTemplate<OneLifeLeagueLevelStartBadge>(AssetModel.LevelStartBadge);

    OneLifeLeagueConsequenceDisplay CreateOneLifeLeagueConsequenceDisplay() =>
        Create<OneLifeLeagueConsequenceDisplay>(AssetModel.ConsequenceDisplay);
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public const string LeaderboardItem = "OneLifeLeague/OneLifeLeagueLeaderboardItem";
    public const string MapView = "OneLifeLeague/OneLifeLeagueMapView";
    public const string LevelCompleteView = "OneLifeLeague/OneLifeLeagueLevelCompleteView";
    public const string QualificationView = "OneLifeLeague/OneLifeLeagueQualificationView";
    public const string QualificationInfoView = "OneLifeLeague/OneLifeLeagueQualificationInfoView";
    public const string TournamentInfoView = "OneLifeLeague/OneLifeLeagueTournamentInfoView";
    public const string MapButton = "OneLifeLeague/OneLifeLeagueMapButton";
    public const string DemotionDivider = "OneLifeLeague/OneLifeLeagueLeaderboardDemotionDivider";
    public const string PromotionDivider = "OneLifeLeague/OneLifeLeagueLeaderboardPromotionDivider";
    public const string TierOutcomeView = "OneLifeLeague/OneLifeLeagueTierOutcomeView";
    public const string EndView = "OneLifeLeague/OneLifeLeagueEndView";
    public const string LevelStartBadge = "OneLifeLeague/OneLifeLeagueLevelStartBadge";
    public const string ConsequenceDisplay = "OneLifeLeague/OneLifeLeagueConsequenceDisplay";

    /// <summary>Of the rows and dividers laid out for the end's narrower list.</summary>
    public const string NarrowSuffix = "Narrow";

    public T Create<T>(string templatePath)
        where T : Component => Template.Copy(Resources.Require<T>(templatePath));

    /// <summary>The template itself, for lists that copy it per row.</summary>
    public T GetTemplate<T>(string templatePath)
        where T : Component => Resources.Require<T>(templatePath);
}
