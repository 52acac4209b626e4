/*
 * Compares the player's progress with the team configuration's levels, reading both on each
 * access.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Teams;

namespace Moravel.Teams;

/// <summary>From the configuration's levels, against the player's zero-based progress.</summary>
public sealed class TeamsAccess(IConfigGetter<TeamConfig?> config, IMainProgressionModel progression) : ITeamsAccess
{
    /// <summary>
    /// False without an enabled configuration. If AvailableLevel is 20, progress 19 gives false and
    /// 20 gives true.
    /// </summary>
    public bool IsAvailable =>
        config.Get() is { Enabled: true } record && progression.Progress >= record.AvailableLevel;

    public bool IsUnlocked => config.Get() is { Enabled: true } record && progression.Progress >= record.UnlockedLevel;

    public int UnlockedLevel => config.Get()?.UnlockedLevel ?? 0;
}
