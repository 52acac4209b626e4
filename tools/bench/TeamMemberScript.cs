namespace Orvelind.Tools.Bench;

/// <summary>
/// The drive that makes a member of an invented team on a new profile: the service set up as asked, the player
/// brought to a level that opens teams, a profile made at the next start and the first team offered joined.
/// </summary>
/// <remarks>
/// Which invented teammates are online, and so who writes, asks and gives and when, follows the hour of the service's
/// clock, so the drive starts at four in the afternoon whatever the hour it runs at: a figure measured at night met
/// another team from the one measured by day. The figures that drive it start their clock on a fixed date as well
/// (<see cref="PlayedGame.FixedStart"/>), as the teammates' levels and requests follow the day.
/// </remarks>
internal static class TeamMemberScript
{
    /// <summary>The whole drive; it ends on the team's chat, as the join leaves it, unless more is asked.</summary>
    public static string Joined(string service, int level, string afterJoin) =>
        $"""
            service unschedule --all
            {PlayedGame.NoDeviceEvents}
            clock next 16:00
            {service}
            wait Skip
            tap Skip
            wait Play
            console Boosters.Reach {level}
            console Teams.MarkSeen all
            quit

            tap Start
            wait The wardrobe is open!
            tap Let's see!
            rest-out
            wait Team
            wait 3
            tap Team
            wait Create Profile
            tap NameField/Input
            type Hazel
            tap Save
            wait Find a team
            tap Continue
            gone Find a team
            tap JoinTeamListEntry(Clone)/Join
            wait Online
            {afterJoin}
            """;
}
