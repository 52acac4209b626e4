using CorvaneModules.BriskUi;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Where the league's screens come from: the game's own templates under the league's folder.</summary>
public interface IAssetModel
{
    T Create<T>(string templateName)
        where T : Component;

    T GetTemplate<T>(string templateName)
        where T : Component;

    OneLifeLeagueTournamentInfoView CreateOneLifeLeagueTournamentInfoView() =>
        Create<OneLifeLeagueTournamentInfoView>(AssetModel.TournamentInfoView);

    OneLifeLeagueQualificationInfoView CreateOneLifeLeagueQualificationInfoView() =>
        Create<OneLifeLeagueQualificationInfoView>(AssetModel.QualificationInfoView);

    OneLifeLeagueLevelStartBadge GetOneLifeLeagueLevelStartBadge() =>
        GetTemplate<OneLifeLeagueLevelStartBadge>(AssetModel.LevelStartBadge);

    OneLifeLeagueTierOutcomeView CreateOneLifeLeagueTierOutcomeView() =>
        Create<OneLifeLeagueTierOutcomeView>(AssetModel.TierOutcomeView);
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public const string Folder = "OneLifeLeague/";
    public const string MapButton = "OneLifeLeagueMapButton";
    public const string MapView = "OneLifeLeagueMapView";
    public const string EndView = "OneLifeLeagueEndView";
    public const string QualificationView = "OneLifeLeagueQualificationView";
    public const string LevelCompleteView = "OneLifeLeagueLevelCompleteView";
    public const string LeaderboardItem = "OneLifeLeagueLeaderboardItem";
    public const string PromotionDivider = "OneLifeLeaguePromotionDivider";
    public const string DemotionDivider = "OneLifeLeagueDemotionDivider";
    public const string ConsequenceDisplay = "OneLifeLeagueConsequenceDisplay";
    public const string TournamentInfoView = "OneLifeLeagueTournamentInfoView";
    public const string QualificationInfoView = "OneLifeLeagueQualificationInfoView";
    public const string TierOutcomeView = "OneLifeLeagueTierOutcomeView";
    public const string LevelStartBadge = "OneLifeLeagueLevelStartBadge";

    /// <summary>Of the rows and dividers laid out for the end's narrower list.</summary>
    public const string NarrowSuffix = "Narrow";

    public T Create<T>(string templateName)
        where T : Component => Template.Copy(Resources.Require<T>(Folder + templateName));

    /// <summary>The template itself, for lists that copy it per row.</summary>
    public T GetTemplate<T>(string templateName)
        where T : Component => Resources.Require<T>(Folder + templateName);
}
