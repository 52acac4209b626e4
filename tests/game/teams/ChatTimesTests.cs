/*
 * Checks the wording ChatTimes.Ago gives for a line's age, from seconds to over a month, and for
 * unreadable times.
 */
using CorvaneModules.TeamChatForRureze;

namespace Orvelind.Game.Tests;

public sealed class ChatTimesTests
{
    public ChatTimesTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    /// <summary>
    /// Fixed, so ages are exact: 2026 has no 29 February, which puts noon on 28 February two days
    /// back.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("2026-03-02T11:59:30.000Z", "just now")]
    [InlineData("2026-03-02T11:37:00.000Z", "23 minutes ago")]
    [InlineData("2026-03-02T06:00:00.000Z", "6 hours ago")]
    [InlineData("2026-02-28T12:00:00.000Z", "2 days ago")]
    [InlineData("2026-01-20T12:00:00.000Z", "More than a month ago.")]
    [InlineData("not a time", "")]
    public void ALineIsDatedAgainstTheTeamClock(string createdAt, string shown) =>
        Assert.Equal(shown, ChatTimes.Ago(createdAt, Now));
}
