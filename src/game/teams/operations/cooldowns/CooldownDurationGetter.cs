using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The configured wait between two requests of lives or boosters.</summary>
public sealed class CooldownDurationGetter(ITeamHelpDetails teamHelpDetails) : ICooldownDurationGetter
{
    public double Get() => teamHelpDetails.CooldownDuration;
}
