using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Where the league's screens come from: the game's own templates under the league's folder.</summary>
public interface IAssetModel : ILeagueAssetModel
{
    OneLifeLeagueLeaderboardItem GetOneLifeLeagueLeaderboardItem() =>
        GetTemplate<OneLifeLeagueLeaderboardItem>(AssetModel.Path("LeaderboardItem"));

    OneLifeLeagueMapView CreateOneLifeLeagueMapView() => Create<OneLifeLeagueMapView>(AssetModel.Path("MapView"));

    OneLifeLeagueLevelCompleteView CreateOneLifeLeagueLevelCompleteView() =>
        Create<OneLifeLeagueLevelCompleteView>(AssetModel.Path("LevelCompleteView"));

    OneLifeLeagueQualificationView GetOneLifeLeagueQualificationView() =>
        GetTemplate<OneLifeLeagueQualificationView>(AssetModel.Path("QualificationView"));

    OneLifeLeagueQualificationInfoView CreateOneLifeLeagueQualificationInfoView() =>
        Create<OneLifeLeagueQualificationInfoView>(AssetModel.Path("QualificationInfoView"));

    OneLifeLeagueQualificationInfoView GetOneLifeLeagueQualificationInfoView() =>
        GetTemplate<OneLifeLeagueQualificationInfoView>(AssetModel.Path("QualificationInfoView"));

    OneLifeLeagueTournamentInfoView CreateOneLifeLeagueTournamentInfoView() =>
        Create<OneLifeLeagueTournamentInfoView>(AssetModel.Path("TournamentInfoView"));

    OneLifeLeagueMapButton GetOneLifeLeagueMapButton() =>
        GetTemplate<OneLifeLeagueMapButton>(AssetModel.Path("MapButton"));

    UIElement GetOneLifeLeagueLeaderboardDemotionDivider() =>
        GetTemplate<UIElement>(AssetModel.Path("LeaderboardDemotionDivider"));

    UIElement GetOneLifeLeagueLeaderboardPromotionDivider() =>
        GetTemplate<UIElement>(AssetModel.Path("LeaderboardPromotionDivider"));

    OneLifeLeagueTierOutcomeView CreateOneLifeLeagueTierOutcomeView() =>
        Create<OneLifeLeagueTierOutcomeView>(AssetModel.Path("TierOutcomeView"));

    OneLifeLeagueEndView CreateOneLifeLeagueEndView() => Create<OneLifeLeagueEndView>(AssetModel.Path("EndView"));

    OneLifeLeagueLevelStartBadge GetOneLifeLeagueLevelStartBadge() =>
        GetTemplate<OneLifeLeagueLevelStartBadge>(AssetModel.Path("LevelStartBadge"));

    OneLifeLeagueConsequenceDisplay CreateOneLifeLeagueConsequenceDisplay() =>
        Create<OneLifeLeagueConsequenceDisplay>(AssetModel.Path("ConsequenceDisplay"));
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : LeagueAssetModel, IAssetModel
{
    public const string Folder = "OneLifeLeague";

    /// <summary>Of the rows and dividers laid out for the end's narrower list.</summary>
    public const string NarrowSuffix = "Narrow";

    /// <summary>The path of the template of this name in the folder.</summary>
    public static string Path(string name) => PathOf(Folder, name);
}
