using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.TeamsForRureze;

namespace Moravel.LevelHelps;

/// <summary>The teams' wish for the help bundle: none while the team feature is locked, so it leaves memory then.</summary>
public sealed class LevelHelpsAssetHandlerTeamsContextProvider(ITeamsAccessState teamsAccessState)
    : ILevelHelpsAssetHandlerContextProvider
{
    public bool ShouldUnloadBundle() => !teamsAccessState.IsUnlocked();
}
