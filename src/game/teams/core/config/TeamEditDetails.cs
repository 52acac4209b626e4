/*
 * Reads each limit from the configuration at every access, so a changed record takes effect at
 * once.
 */
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Teams;

/// <inheritdoc/>
public sealed class TeamEditDetails(IConfigGetter<TeamConfig?> config) : ITeamEditDetails
{
    public int MinTeamNameLength => config.Get()?.MinTeamNameLength ?? 3;
    public int CostToCreate => config.Get()?.CostToCreate ?? 500;
    public int MinRequiredLevel => config.Get()?.UnlockedLevel ?? 74;
    public int RequiredLevelStepSize => config.Get()?.RequiredLevelStepSize ?? 50;
    /// <summary>
    /// With a step of 50 the zero-based levels are 49, 99 and 149, which players see as 50, 100 and
    /// 150.
    /// </summary>
    public int RequiredLevelIncrementsOffset => -1;
}
