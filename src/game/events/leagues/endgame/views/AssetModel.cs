using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>Where the tournament's screens come from: the game's own templates under the tournament's folder.</summary>
public interface IAssetModel : ILeagueAssetModel
{
    EndgameTournamentMapButton GetEndgameTournamentMapButton() =>
        GetTemplate<EndgameTournamentMapButton>(AssetModel.Path("MapButton"));

    EndgameTournamentMapView CreateEndgameTournamentMapView() =>
        Create<EndgameTournamentMapView>(AssetModel.Path("MapView"));

    EndgameTournamentLeaderboardItem GetEndgameTournamentLeaderboardItem() =>
        GetTemplate<EndgameTournamentLeaderboardItem>(AssetModel.Path("LeaderboardItem"));

    EndgameTournamentLevelCompleteView CreateEndgameTournamentLevelCompleteView() =>
        Create<EndgameTournamentLevelCompleteView>(AssetModel.Path("LevelCompleteView"));

    EndgameTournamentInfoView CreateEndgameTournamentInfoView() =>
        Create<EndgameTournamentInfoView>(AssetModel.Path("InfoView"));

    EndgameTournamentAftermathView CreateEndgameTournamentAftermathView() =>
        Create<EndgameTournamentAftermathView>(AssetModel.Path("AftermathView"));

    EndgameTournamentStartView CreateEndgameTournamentStartView() =>
        Create<EndgameTournamentStartView>(AssetModel.Path("StartView"));

    EndgameTournamentEndView CreateEndgameTournamentEndView() =>
        Create<EndgameTournamentEndView>(AssetModel.Path("EndView"));

    IEndgameTournamentConsequenceDisplay CreateEndgameTournamentConsequenceDisplay() =>
        Create<EndgameTournamentConsequenceDisplay>(AssetModel.Path("ConsequenceDisplay"));
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : LeagueAssetModel, IAssetModel
{
    public const string Folder = "EndgameTournament";

    /// <summary>The path of the template of this name in the folder.</summary>
    public static string Path(string name) => PathOf(Folder, name);
}
