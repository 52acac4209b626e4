/*
 * Checks the two level limits of TeamsAccessState against a faked progress and a getter that
 * returns one fixed config or null. Availability needs an enabled config and the available level;
 * unlocking needs that and the unlocked level as well.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamsAccessStateTests
{
    /// <summary>
    /// The rows stand on both sides of each limit: 8 and 9 around the available level 9, 13 and 14
    /// around the unlocked level 14. The last row is past both, at 40, but disabled.
    /// </summary>
    [Theory]
    [InlineData(true, 8, false, false)]
    [InlineData(true, 9, true, false)]
    [InlineData(true, 13, true, false)]
    [InlineData(true, 14, true, true)]
    [InlineData(false, 40, false, false)]
    public void TheTeamsShowFromTheAvailableLevelAndOpenFromTheUnlockedOne(
        bool enabled,
        int progress,
        bool available,
        bool unlocked
    )
    {
        var state = State(
            new TeamConfig
            {
                Enabled = enabled,
                AvailableLevel = 9,
                UnlockedLevel = 14,
            },
            progress
        );
        Assert.Equal((available, unlocked), (state.IsAvailable(), state.IsUnlocked()));
    }

    [Fact]
    public void WithoutARecordOrBelowTheAvailableLevelNothingOpensEvenPastTheUnlockLevel()
    {
        Assert.False(State(null, 50).IsAvailable());
        Assert.False(State(null, 50).IsUnlocked());
        // The limits are reversed on purpose: progress 5 passes the unlocked level 2 but not the
        // available level 9, so it stays locked, and 9 meets both.
        var early = new TeamConfig
        {
            Enabled = true,
            AvailableLevel = 9,
            UnlockedLevel = 2,
        };
        Assert.False(State(early, 5).IsUnlocked());
        Assert.True(State(early, 9).IsUnlocked());
    }

    private static TeamsAccessState State(TeamConfig? config, int progress) =>
        new(Fake<IMainProgressionModel>.Of(new() { ["Progress"] = _ => progress }), new Getter(config));

    private sealed class Getter(TeamConfig? config) : IConfigGetter<TeamConfig?>
    {
        public TeamConfig? Get() => config;
    }
}
