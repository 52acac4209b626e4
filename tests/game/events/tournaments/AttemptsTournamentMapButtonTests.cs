/*
 * Tests the attempts tournament's button on the map: what a press opens, how far its progress bar
 * fills, when it is told to refresh, and when it asks for a newer rank. The first three tests
 * build the real button controller over fakes whose answers are set per case, and which keep the
 * handlers the controller subscribes, so that a test can raise those events itself. The last test
 * drives the real button handler instead, catches the template and callback it registers with the
 * button area, and plays the area's part by copying the button for each look.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Tournaments;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

public sealed class AttemptsTournamentMapButtonTests
{
    /// <summary>
    /// Names of the sequences that began, in order; the press test joins them into one string, so
    /// an empty string means that nothing opened.
    /// </summary>
    private readonly List<string> opened = [];
    /// <summary>
    /// Filled by the fakes' add_ entries when the controller subscribes, so a controller must be
    /// built before a test calls any of these three.
    /// </summary>
    private Action<ActivatedFeatureInstanceData>? activated;
    private Action<ActivatedFeatureInstanceData>? deactivated;
    private Action? qualificationClaimed;

    private IEnumerator Opens(string what)
    {
        // An iterator's body waits for its first step, so a name is noted when the controller's
        // fiber runs the sequence, not when the fake hands it out.
        opened.Add(what);
        // Still on screen, so that a second press meets a running sequence.
        yield return null;
    }

    private AttemptsTournamentMPMapButtonController Controller(
        bool active,
        bool shouldEnd,
        bool qualified,
        int progress = 0,
        int amount = 10
    )
    {
        // Keys are member names of the faked interface, and an event's subscription arrives under
        // add_ plus its name with the handler as the first argument.
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["HasActiveFeature"] = _ => active,
                ["TournamentShouldEnd"] = _ => shouldEnd,
                ["add_FeatureActivated"] = a => activated = (Action<ActivatedFeatureInstanceData>)a![0]!,
                ["add_FeatureDeactivated"] = a => deactivated = (Action<ActivatedFeatureInstanceData>)a![0]!,
            }
        );
        var qualification = Fake<IAttemptsTournamentQualificationProgression>.Of(
            new()
            {
                ["HasClaimedQualificationReward"] = _ => qualified,
                ["GetQualifyingGoalProgress"] = _ => progress,
                ["GetQualifyingGoalAmount"] = _ => amount,
                ["add_QualificationRewardClaimed"] = a => qualificationClaimed = (Action)a![0]!,
            }
        );
        var qualificationView = Fake<IAttemptsTournamentQualificationViewController>.Of(
            new() { ["ShowView"] = _ => Opens("qualification") }
        );
        var factory = Fake<IAttemptsTournamentMPControllerFactory>.Of(
            new() { ["CreateQualificationViewController"] = _ => qualificationView }
        );
        var mapViewHelper = Fake<IAttemptsTournamentMapViewHelper>.Of(
            new() { ["RunMapViewFlow"] = _ => Opens("board") }
        );
        var endViewHelper = Fake<IAttemptsTournamentEndViewHelper>.Of(new() { ["RunEndViewFlow"] = _ => Opens("end") });
        return new(activation, qualification, factory, null!, mapViewHelper, endViewHelper, new Fiber());
    }

    /// <summary>
    /// The end of the time outranks qualification: with shouldEnd true both rows open the end,
    /// qualified or not. The last row has no active instance, so its press opens nothing even
    /// though the player has qualified.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "qualification")]
    [InlineData(true, false, true, "board")]
    [InlineData(true, true, false, "end")]
    [InlineData(true, true, true, "end")]
    [InlineData(false, false, true, "")]
    public void APressOpensTheGoalBeforeQualifyingTheBoardAfterAndTheEndOnceTheTimeIsUp(
        bool active,
        bool shouldEnd,
        bool qualified,
        string expected
    )
    {
        var controller = Controller(active, shouldEnd, qualified);

        // The fiber is still held by the first sequence's yield when the second press comes, so a
        // queued or restarted sequence would show as a doubled name such as "board,board".
        controller.ButtonClicked();
        // A press while the sequence still runs is dropped, not queued.
        controller.ButtonClicked();

        Assert.Equal(expected, string.Join(",", opened));
    }

    /// <summary>
    /// 3 of 10 gives 0.3 and 15 of 10 gives 1.5, so whoever draws the bar gets values above 1. A
    /// goal of 0 must give 0 rather than the NaN of 0 divided by 0.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0.3f)]
    [InlineData(0, 0, 0f)]
    [InlineData(15, 10, 1.5f)]
    public void TheBarFillsByTheGoalsShareUnclampedAndEmptyForAGoalOfNothing(int progress, int amount, float fill) =>
        Assert.Equal(fill, Controller(true, false, false, progress, amount).GetNormalizedQualificationProgress(), 4);

    [Fact]
    public void TheButtonIsToldToShowOrHideAsAnInstanceStartsEndsOrIsQualifiedFor()
    {
        var controller = Controller(active: true, shouldEnd: false, qualified: false);
        List<bool> updates = [];
        controller.UpdateButton += updates.Add;

        activated!(null!);
        qualificationClaimed!();
        deactivated!(null!);

        // The ending instance also sends true here, because the fake still reports an active
        // feature: the value follows the controller's state at that moment, not the kind of event.
        Assert.Equal([true, true, true], updates);
        Assert.True(controller.ShouldShowButton());
    }

    /// <summary>A player back mid-week, whose board was last shown at #12 while the rivals moved them to #3: the first
    /// look at the garden in the start asks for the standings, and an ask that finds the service out of reach is made
    /// again at the next look (a new copy of the button), not while the same one stays on screen.</summary>
    [Fact]
    public void AfterAStartTheButtonAsksForTheNewestRankAtTheFirstLookAndAgainAtTheNextLookAfterAFailedAsk()
    {
        using var screen = new ViewRig();
        var standings = new StandingsOnAsk();
        var data = new EndOfContentTournamentInstanceCustomData { LastShownLeaderboardRank = 12 };
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["FeatureID"] = _ => "week-2",
                ["HasActiveFeature"] = _ => true,
                ["HasJoinedTournament"] = _ => true,
                ["GetSecondsLeft"] = _ => 3600,
                ["GetInstanceCustomData"] = _ => data,
            }
        );
        var updater = Fake<IAttemptsTournamentLeaderboardUpdater>.Of(
            new()
            {
                ["MostRecentLeaderboard"] = _ => standings.Newest,
                ["UpdateLeaderboard"] = args => standings.Ask((EnumeratorResult<ITournamentStateRequest>)args![0]!),
            }
        );
        // Caught from the handler's registration below; Look needs both, so it can be called only
        // after the handler is built.
        ButtonAreaButton? template = null;
        Action<ButtonAreaButton>? created = null;
        var area = Fake<IButtonAreaModel>.Of(
            new()
            {
                ["RegisterButton"] = args =>
                {
                    (template, created) = ((ButtonAreaButton)args![1]!, (Action<ButtonAreaButton>)args[2]!);
                    return null;
                },
            }
        );
        var controller = Fake<IAttemptsTournamentMPMapButtonController>.Of(
            new() { ["ShouldShowButton"] = _ => true, ["ShouldShowButtonProgressBar"] = _ => true }
        );
        // The handler object itself is dropped: registering in its constructor is what the test
        // needs, and the caught callback keeps it reachable.
        _ = new AttemptsTournamentMPMapButtonHandler(
            area,
            controller,
            "MapLeft",
            new AttemptsTournamentResourceAssetModel(),
            activation,
            updater
        );
        // Stands for the map being opened once: a fresh copy of the button goes through the
        // created callback, then gets some time for an ask to finish before its label is read.
        string Look()
        {
            var button = Template.Copy((AttemptsTournamentMPMapButton)template!);
            created!(button);
            screen.Wait(3);
            return button.rankLabel.text;
        }

        // Tuple items are evaluated left to right, so the count is read after the look. The ask
        // fails here, and the label keeps rank 12 from the saved record.
        Assert.Equal(("#12", 1), (Look(), standings.Asks));
        standings.Offline = false;
        screen.Wait(3);
        // The service is back and time has passed, but the count stays 1 because no new copy was
        // made.
        Assert.Equal(1, standings.Asks);
        Assert.Equal(("#3", 2), (Look(), standings.Asks));
        // A third look after the successful ask makes no further one, so the count stays at 2.
        Assert.Equal(("#3", 2), (Look(), standings.Asks));
    }
}
