/*
 * Resolves the tournament's screens and widgets by component type: each default method hands its
 * type to the inherited GetNamed or CreateNamed, and AssetModel supplies the folder. The methods
 * have their bodies in the interface, so callers need a reference typed IAssetModel, not
 * AssetModel.
 */
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>Where the tournament's screens come from: the game's own templates under the tournament's folder.</summary>
public interface IAssetModel : ILeagueAssetModel
{
    EndgameTournamentMapButton GetEndgameTournamentMapButton() => GetNamed<EndgameTournamentMapButton>();

    EndgameTournamentMapView CreateEndgameTournamentMapView() => CreateNamed<EndgameTournamentMapView>();

    /// <summary>
    /// The leaderboard display passes this to its list as the row item, then fills each row from
    /// its entry.
    /// </summary>
    EndgameTournamentLeaderboardItem GetEndgameTournamentLeaderboardItem() =>
        GetNamed<EndgameTournamentLeaderboardItem>();

    EndgameTournamentLevelCompleteView CreateEndgameTournamentLevelCompleteView() =>
        CreateNamed<EndgameTournamentLevelCompleteView>();

    EndgameTournamentInfoView CreateEndgameTournamentInfoView() => CreateNamed<EndgameTournamentInfoView>();

    EndgameTournamentAftermathView CreateEndgameTournamentAftermathView() =>
        CreateNamed<EndgameTournamentAftermathView>();

    EndgameTournamentStartView CreateEndgameTournamentStartView() => CreateNamed<EndgameTournamentStartView>();

    EndgameTournamentEndView CreateEndgameTournamentEndView() => CreateNamed<EndgameTournamentEndView>();

    IEndgameTournamentConsequenceDisplay CreateEndgameTournamentConsequenceDisplay() =>
        CreateNamed<EndgameTournamentConsequenceDisplay>();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel() : LeagueAssetModel(Folder), IAssetModel
{
    /// <summary>
    /// Goes both to the base constructor and into Path, so the two keep naming the same folder.
    /// </summary>
    public const string Folder = "EndgameTournament";

    /// <summary>The path of the template of this name in the folder.</summary>
    public static string Path(string name) => PathOf(Folder, name);
}
