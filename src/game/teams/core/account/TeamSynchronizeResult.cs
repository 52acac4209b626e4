/*
 * Carries a synchronisation's outcome; after a failure Team is Team.Null, not the cached team.
 */
namespace CorvaneModules.Teams;

public sealed record TeamSynchronizeResult(bool WasSuccessful, bool TeamChanged, ITeam Team) : ITeamSynchronizeResult;
