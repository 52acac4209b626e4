/*
 * Drives the showing of a tournament's qualifying goal frame by frame, with fakes for the
 * progression, inventory, levels and view state. The rig opens the showing and hands its routine
 * to a manually stepped fiber, then counts claims, disposals and level starts. A test lets ten
 * frames pass, ends the view or cuts the fiber short, and checks the counters and the input lock.
 */
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// A qualifying goal's showing, which every competition with one runs: the reward for entering is claimed once and its
/// flight thaws the counters and gives touch back however it ends; the play button starts the next level only before
/// the goal is reached and only when the player, not a change of the full screen, closed the view.
/// </summary>
public sealed class TournamentQualificationShowingTests : FreshStaticState
{
    [Fact]
    public void ARewardFlightCutShortStillThawsTheCountersAndGivesTouchBack()
    {
        // Progress 20 meets the goal with the reward unclaimed, so a flight starts, and this one
        // never lands.
        var rig = new Rig(progress: 20, claimed: false, flightLands: false);
        var fiber = new Fiber(rig.Run(), FiberBucket.Manual);
        for (var frame = 0; frame < 10; frame++)
        {
            SceneLoop.Step(0.2f);
            fiber.Step();
        }

        Assert.Equal(1, rig.Claims);
        // In mid-flight the reward is already claimed while touch is still off and the animator is
        // alive. Only the clean-up on termination can change the last two.
        Assert.True(UICamera.InputDisabled);
        Assert.Equal(0, rig.Disposed);
        fiber.Terminate();
        Assert.Equal(1, rig.Disposed);
        Assert.False(UICamera.InputDisabled);
    }

    /// <summary>
    /// Against a goal of 20, progress 5 lets play start a level, while at 20 the same button starts
    /// none. An ending without a button counts as released. A claim happens only when the goal is
    /// met and was not claimed before.
    /// </summary>
    [Theory]
    [InlineData(5, false, "play", true, false, 0)]
    [InlineData(5, false, "close", false, false, 0)]
    [InlineData(5, false, "released", false, true, 0)]
    [InlineData(20, false, "play", false, false, 1)]
    [InlineData(20, true, "play", false, false, 0)]
    [InlineData(20, false, "released", false, true, 1)]
    public void TheViewsEndingDecidesWhatFollows(
        int progress,
        bool claimed,
        string ending,
        bool startsLevel,
        bool released,
        int claims
    )
    {
        var rig = new Rig(progress, claimed, flightLands: true);
        var willPlayLevel = new EnumeratorResult<bool>();
        var fiber = new Fiber(rig.Run(willPlayLevel), FiberBucket.Manual);
        for (var frame = 0; frame < 10; frame++)
        {
            SceneLoop.Step(0.2f);
            fiber.Step();
        }
        // The ending "released" has no case on purpose: the view then closes with neither button
        // pressed.
        switch (ending)
        {
            case "play":
                rig.View.OnPlay(default);
                break;
            case "close":
                rig.View.OnClose(default);
                break;
        }
        // The wait for closing polls this flag, so it is set after the button and the very next
        // step must finish the routine.
        rig.Closed = true;
        fiber.Step();

        Assert.True(fiber.IsTerminated);
        Assert.Equal(startsLevel, willPlayLevel.value);
        Assert.Equal(startsLevel ? 1 : 0, rig.LevelsStarted);
        Assert.Equal(released, rig.Showing.Released);
        Assert.Equal(claims, rig.Claims);
        // Each claim has one flight, so the animator is disposed as often as a reward was claimed,
        // and not at all without one.
        Assert.Equal(claims, rig.Disposed);
        Assert.Equal(progress, rig.Shown.LastShownQualificationProgress);
        Assert.False(UICamera.InputDisabled);
    }

    /// <summary>A goal of 20 whose bar was last shown at 3, over a view without an extension.</summary>
    private sealed class Rig
    {
        public readonly Shown Shown = new() { LastShownQualificationProgress = 3 };
        public readonly AttemptsTournamentQualificationView View = new SceneObject(
            "Qualification"
        ).Add<AttemptsTournamentQualificationView>();
        public readonly TournamentQualificationShowing Showing;
        public int Claims;
        public int Disposed;
        public int LevelsStarted;
        public bool Closed;

        public Rig(int progress, bool claimed, bool flightLands)
        {
            var animator = Fake<IInventoryItemAnimator>.Of(
                new() { ["Animate"] = _ => flightLands ? Ends() : Forever(), ["Dispose"] = _ => Disposed++ }
            );
            // Claiming also turns the claimed answer to true, as a real store would, while the
            // counter would still show a second claim.
            Showing = new(
                Fake<IQualificationProgression>.Of(
                    new()
                    {
                        ["GetQualifyingGoalProgress"] = _ => progress,
                        ["HasClaimedQualificationReward"] = _ => claimed || Claims > 0,
                        ["ClaimQualificationRewards"] = _ => Claims++,
                    }
                ),
                Shown,
                Fake<IVisualInventory>.Of(new() { ["CreateAnimator"] = _ => animator }),
                Fake<IInventoryManager>.Of(),
                Fake<IMainLevelsManager>.Of(new() { ["StartNextLevel"] = _ => LevelsStarted++ })
            );
        }

        public IEnumerator Run(EnumeratorResult<bool>? willPlayLevel = null)
        {
            // The goal amount is given to Open, which comes before Run.
            Showing.Open(20);
            var state = Fake<UIViewManager.UIViewState>.Of(new() { ["WaitForClose"] = _ => UntilClosed() });
            return Showing.Run(View, state, willPlayLevel ?? new());
        }

        private IEnumerator UntilClosed()
        {
            while (!Closed)
                yield return null;
        }

        private static IEnumerator Ends()
        {
            yield break;
        }

        /// <summary>
        /// Never ends by itself, so a routine waiting on it can only be stopped by terminating its
        /// fiber.
        /// </summary>
        private static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }

    private sealed class Shown : IQualificationShownProgress
    {
        public int LastShownQualificationProgress { get; set; }
    }
}
