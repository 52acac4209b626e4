using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The teammate's request that a help plays.</summary>
/// <param name="LevelIndex">0-based main level index.</param>
public sealed record TeamLevelHelpData(string RequestId, int LevelIndex, ITeamUser Requester);
