/*
 * Passes team news from whoever calls an On method to the event's subscribers, at once and on the
 * caller's stack, so an exception in one subscriber reaches the caller and skips the subscribers
 * after it.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class TeamEvents : ITeamEvents
{
    /// <summary>
    /// The empty handler keeps the delegate from being null, so raising the event needs no null
    /// check.
    /// </summary>
    public event Action TeamChangedSinceLastSync = () => { };
    public event Action TeamsInitialized = () => { };
    public event Action PlayerJoinedTeam = () => { };
    public event Action PlayerLeftTeam = () => { };
    public event Action<TeamSettings> TeamEdited = _ => { };
    public event Action ConnectionLost = () => { };

    public void OnTeamChangedSinceLastSync() => TeamChangedSinceLastSync();

    public void OnTeamsInitialized() => TeamsInitialized();

    public void OnPlayerJoinedTeam() => PlayerJoinedTeam();

    public void OnPlayerLeftTeam() => PlayerLeftTeam();

    public void OnTeamEdited(TeamSettings newSettings) => TeamEdited(newSettings);

    public void OnConnectionLost() => ConnectionLost();
}
