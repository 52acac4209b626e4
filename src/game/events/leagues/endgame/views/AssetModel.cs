namespace CorvaneModules.EndgameTournament;

/// <summary>Where the tournament's screens come from: the game's own templates under the tournament's folder.</summary>
public interface IAssetModel
{
    T Create<T>(string templatePath)
        where T : Component;

    T GetTemplate<T>(string templatePath)
        where T : Component;

    EndgameTournamentMapButton GetEndgameTournamentMapButton() =>
        GetTemplate<EndgameTournamentMapButton>(AssetModel.MapButton);

    EndgameTournamentMapView CreateEndgameTournamentMapView() => Create<EndgameTournamentMapView>(AssetModel.MapView);

    EndgameTournamentLeaderboardItem GetEndgameTournamentLeaderboardItem() =>
        GetTemplate<EndgameTournamentLeaderboardItem>(AssetModel.LeaderboardItem);

    EndgameTournamentLevelCompleteView CreateEndgameTournamentLevelCompleteView() =>
        Create<EndgameTournamentLevelCompleteView>(AssetModel.LevelCompleteView);

    EndgameTournamentInfoView CreateEndgameTournamentInfoView() =>
        Create<EndgameTournamentInfoView>(AssetModel.InfoView);

    EndgameTournamentAftermathView CreateEndgameTournamentAftermathView() =>
        Create<EndgameTournamentAftermathView>(AssetModel.AftermathView);

    EndgameTournamentStartView CreateEndgameTournamentStartView() =>
        Create<EndgameTournamentStartView>(AssetModel.StartView);

    EndgameTournamentEndView CreateEndgameTournamentEndView() => Create<EndgameTournamentEndView>(AssetModel.EndView);

    IEndgameTournamentConsequenceDisplay CreateEndgameTournamentConsequenceDisplay() =>
        Create<EndgameTournamentConsequenceDisplay>(AssetModel.ConsequenceDisplay);
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public const string MapButton = "EndgameTournament/EndgameTournamentMapButton";
    public const string MapView = "EndgameTournament/EndgameTournamentMapView";
    public const string LeaderboardItem = "EndgameTournament/EndgameTournamentLeaderboardItem";
    public const string LevelCompleteView = "EndgameTournament/EndgameTournamentLevelCompleteView";
    public const string InfoView = "EndgameTournament/EndgameTournamentInfoView";
    public const string AftermathView = "EndgameTournament/EndgameTournamentAftermathView";
    public const string StartView = "EndgameTournament/EndgameTournamentStartView";
    public const string EndView = "EndgameTournament/EndgameTournamentEndView";
    public const string ConsequenceDisplay = "EndgameTournament/EndgameTournamentConsequenceDisplay";

    public T Create<T>(string templatePath)
        where T : Component => Template.Copy(Resources.Require<T>(templatePath));

    /// <summary>The template itself, for lists and button areas that copy it.</summary>
    public T GetTemplate<T>(string templatePath)
        where T : Component => Resources.Require<T>(templatePath);
}
