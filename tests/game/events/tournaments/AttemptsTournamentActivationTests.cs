/*
 * Checks when the attempts tournament may start for a player and what its activation remembers
 * once it runs. Each case gets a fresh rig, handler and config, and the constructor registers the
 * handler before a feature is offered. A test first calls Offer to put a timed week into the rig,
 * then builds an activation with Activation, whose faked level manager supplies the player's
 * progress, and asks it for its decision or its stored state.
 */
using CorvaneModules.AttemptsTournament;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using Orvelind.Game.Tests.Events.Leagues;
using Orvelind.Game.Tests.LiveOps;
using Orvelind.Testing;
using static Orvelind.Game.Tests.LiveOps.FeatureRig;

namespace Orvelind.Game.Tests.Events.Tournaments;

public sealed class AttemptsTournamentActivationTests : IDisposable
{
    private readonly FeatureRig game = new();
    private readonly AttemptsTournamentMPFeatureHandler handler = new();
    private readonly AttemptsTournamentMPConfig config = new()
    {
        FeatureEnabled = true,
        LevelRequired = 20,
        MinimumLevelsBeforeEndOfContent = 10,
        TimesToShowInfoView = 2,
    };

    public AttemptsTournamentActivationTests() => game.Manager.RegisterFeatureHandlers([handler]);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With the config above, a player at 90 of 100 has exactly the 10 levels left that are
    /// required and may start, while 91 leaves 9 and is refused.
    /// </summary>
    private AttemptsTournamentMPActivation Activation(int farthest, int max = 100) =>
        new(
            game.Manager,
            handler,
            game.Settings,
            new AttemptsTournamentMPConfigGetter(Fake<IConfigurationManager>.Of(new() { ["GetConfig"] = _ => config })),
            Fake<IMainLevelsManager>.Of(
                new() { ["GetFarthestUnlockedHumanNumber"] = _ => farthest, ["MaxAvailableLevel"] = _ => max }
            )
        );

    /// <summary>
    /// The week began an hour ago and ends after the given hours, so 5.5 becomes now + 19800
    /// seconds. A negative value gives an end of 0, a week without an end, which passes even a
    /// minimum of 999 hours.
    /// </summary>
    private void Offer(double hoursLeft, int minimumHours)
    {
        var now = Clock.Provider.GetUtcNow().ToUnixTimeSeconds();
        var feature = Feature(
            "week-3",
            start: now - 3600,
            end: hoursLeft < 0 ? 0 : now + (long)(hoursLeft * 3600),
            type: AttemptsTournamentMPFeatureHandler.Type,
            metaVersion: 3
        );
        feature.MetaData = new() { ["MinimumHoursRemainingToActivate"] = minimumHours };
        game.Offer(feature);
        game.At((int)now);
    }

    [Theory]
    [InlineData(20, 100, 48, 6, true)]
    [InlineData(19, 100, 48, 6, false)]
    [InlineData(90, 100, 48, 6, true)]
    [InlineData(91, 100, 48, 6, false)]
    [InlineData(30, 100, 5.5, 6, false)]
    [InlineData(30, 100, 6.5, 6, true)]
    [InlineData(30, 100, -1, 999, true)]
    public void AnInstanceStartsForPlayersFarEnoughInWithLevelsAndTimeLeft(
        int farthest,
        int max,
        double hoursLeft,
        int minimumHours,
        bool starts
    )
    {
        Offer(hoursLeft, minimumHours);
        Assert.Equal(starts, Activation(farthest, max).ShouldActivateFeature());
    }

    /// <summary>Like the leagues' weeks, the default schedule's week is not begun with a day left, against rivals
    /// who have had five more days to gather tokens.</summary>
    [Theory]
    [InlineData(26, false)]
    [InlineData(47.5, false)]
    [InlineData(48, true)]
    public void TheDefaultWeekIsBegunWithTwoDaysLeftAtTheLeast(double hoursLeft, bool starts)
    {
        // The minimum is read from the default schedule instead of being written here, so a
        // changed schedule shows up in these cases. Level 30 of 100 meets both level rules, which
        // leaves the time as the deciding condition.
        Offer(hoursLeft, DefaultSchedule.MinimumHours(AttemptsTournamentMPFeatureHandler.Type));
        Assert.Equal(starts, Activation(30).ShouldActivateFeature());
    }

    [Fact]
    public void JoiningKeepsTheBucketAndTheInfoViewShowsInTheFirstInstancesOnly()
    {
        Offer(48, 0);
        var activation = Activation(30);
        Assert.Equal(("", false), (activation.TournamentBucketID, activation.HasJoinedTournament()));
        // Joining before the instance is activated has no effect on HasJoinedTournament, as there
        // is no instance yet to be joined.
        activation.SetHasJoinedTournament("4711");
        Assert.False(activation.HasJoinedTournament());

        activation.ActivateFeature();
        Assert.Equal("week-3", activation.GetInstanceCustomData()!.InstanceId);
        Assert.True(activation.ShouldShowInfoView);
        // Taken just before joining, so that the later comparison counts exactly one save for the
        // bucket and the joined instance together.
        var saves = game.Settings.Saves;
        activation.SetHasJoinedTournament("4711");
        Assert.Equal(
            ("4711", true, "week-3"),
            (
                activation.TournamentBucketID,
                activation.HasJoinedTournament(),
                activation.GetInstanceCustomData()!.JoinedInstanceId
            )
        );
        Assert.Equal(saves + 1, game.Settings.Saves);

        activation.MarkInfoViewAsSeen();
        Assert.False(activation.ShouldShowInfoView);
        Assert.True(activation.HasSeenInfoViewInCurrentFeatureInstance);
        // Clearing the flag by hand lets the view be marked a second time without starting another
        // instance.
        activation.GetInstanceCustomData()!.HasSeenInfoView = false;
        activation.MarkInfoViewAsSeen();
        Assert.False(activation.ShouldShowInfoView);

        activation.SetTier(3);
        Assert.Equal(3, activation.GetTier());
    }
}
