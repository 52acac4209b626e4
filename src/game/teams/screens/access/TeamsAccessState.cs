using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>From the team configuration's levels against the player's zero-based progress, read afresh each time.</summary>
public sealed class TeamsAccessState(
    IMainProgressionModel mainProgressionModel,
    IConfigGetter<TeamConfig?> teamConfigGetter
) : ITeamsAccessState
{
    public bool IsAvailable() =>
        teamConfigGetter.Get() is { Enabled: true } record && mainProgressionModel.Progress >= record.AvailableLevel;

    // Unlocked needs available, so an unlock level below the available one opens nothing earlier.
    public bool IsUnlocked() =>
        IsAvailable() && teamConfigGetter.Get() is { } record && mainProgressionModel.Progress >= record.UnlockedLevel;
}
