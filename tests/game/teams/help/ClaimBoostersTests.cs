/*
 * Plays one ending of a claimed present per test row against a real ClaimBoostersViewController
 * and a real UnclaimedItemsReclaimer. The boosters are first put into the reclaimer's record, then
 * the view is shown on a fiber, the ending is acted out, and the fiber is stepped on until it
 * should be over. The given log, the record, the flight count and the routine's result are then
 * compared.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.TeamBoostersForRureze;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// The present of a claimed booster request gives its boosters once, however it ends: opened, closed before it
/// opened, closed by something else, or left when its routine is ended; and what it gave leaves the record that the
/// next start would give.
/// </summary>
public sealed class ClaimBoostersTests : FreshStaticState
{
    private static readonly List<ItemAmount> Boosters =
    [
        new(InventoryItem.BoosterRocket_Unlimited, 900),
        new(InventoryItem.BoosterBomb_Unlimited, 900),
    ];

    /// <summary>
    /// Each row holds the ending, the value that ShowView must report and the number of flights
    /// started. Only the ended routine reports false and starts no flight, yet its boosters must
    /// still be given.
    /// </summary>
    [Theory]
    [InlineData("open", true, 1)]
    [InlineData("open twice, notified twice", true, 1)]
    [InlineData("dismiss", true, 1)]
    [InlineData("claim, then dismiss before it opens", true, 1)]
    [InlineData("open, then dismiss while they fly", true, 1)]
    [InlineData("closed by another", true, 1)]
    [InlineData("routine ended", false, 0)]
    public void ThePresentGivesItsBoostersOnceHoweverItEnds(string ending, bool result, int flights)
    {
        var record = new Record();
        var reclaimer = new UnclaimedItemsReclaimer(
            record,
            Fake<IInventoryManager>.Of(new()),
            Fake<IApplicationLifeCycleEvents>.Of(new())
        );
        var given = new List<string>();
        var flows = new Flows();
        var view = new SceneObject("Present").Add<ClaimBoostersView>();
        var controller = new ClaimBoostersViewController(() => view, Boosters, flows, new GivenItemsLog(given));
        // The record is emptied only through this event, so the empty record checked at the end
        // also proves that the controller raised it.
        controller.BoostersAddedToInventory += () => reclaimer.RemoveItems(Boosters);
        reclaimer.AddItems(Boosters);
        var shown = new EnumeratorResult<bool>();
        var showing = new Fiber(controller.ShowView(shown));
        // Lets the routine begin before the ending acts on the view.
        Step(showing);

        switch (ending)
        {
            case "open":
                view.Claim(null);
                view.NotifyReadyToGiveBoosters();
                break;
            case "open twice, notified twice":
                view.Claim(null);
                view.Claim(null);
                view.NotifyReadyToGiveBoosters();
                view.NotifyReadyToGiveBoosters();
                break;
            case "dismiss":
                view.Dismiss(null);
                break;
            case "claim, then dismiss before it opens":
                view.Claim(null);
                // The step falls between the claim and the dismissal with no ready notification,
                // so the present is claimed but has not opened.
                Step(showing);
                view.Dismiss(null);
                break;
            case "open, then dismiss while they fly":
                // Set before the claim so that the flight is still running when the dismissal
                // comes; cleared afterwards, or the routine could not end within the steps below.
                flows.Hold = true;
                view.Claim(null);
                view.NotifyReadyToGiveBoosters();
                Step(showing);
                view.Dismiss(null);
                flows.Hold = false;
                break;
            case "closed by another":
                view.Close(null);
                break;
            case "routine ended":
                // Nothing after the routine's current wait runs any more, so shown keeps its
                // default false.
                showing.Terminate();
                break;
        }
        // Ten steps are a limit and not a wait for the end: a routine still running after them
        // fails the last check.
        for (var i = 0; i < 10; i++)
            Step(showing);

        Assert.Equal(
            ["give BoosterRocket_Unlimited 900 TeamClaimDonation", "give BoosterBomb_Unlimited 900 TeamClaimDonation"],
            given
        );
        Assert.Empty(record.Stored.Items);
        Assert.Equal(result, shown.value);
        Assert.True(view.IsClosing);
        // Opened, they fly out of the present; closed unopened, they fly all the same once it has gone.
        Assert.Equal(flights, flows.Started);
        Assert.True(showing.IsTerminated);
    }

    /// <summary>
    /// Moves the test's own fiber first and then the routines that FiberCtrl runs, so both advance
    /// by one step per call.
    /// </summary>
    private static void Step(Fiber showing)
    {
        showing.Step();
        FiberCtrl.ForceUpdate();
    }

    private sealed class Record : ILocalStorageObject<StoredUnclaimedItems>
    {
        public StoredUnclaimedItems Stored { get; private set; } = new();

        public void Save(StoredUnclaimedItems? data) => Stored = data ?? new();

        public bool Exists() => true;

        /// <summary>
        /// Hands back the same object that was last saved, not a copy.
        /// </summary>
        public StoredUnclaimedItems Load() => Stored;

        public void Delete() => Stored = new();
    }

    private sealed class Flows : IRewardFlowFactory
    {
        public bool Hold { get; set; }

        public int Started { get; private set; }

        public IRewardFlow CreateRewardFlow(IRewardData rewardData) => new Flow(this);

        private sealed class Flow(Flows flows) : IRewardFlow
        {
            public IEnumerator Run()
            {
                // Counted when the flow first runs, not when it is created, so a flow that is made
                // but never run does not count as a flight.
                flows.Started++;
                while (flows.Hold)
                    yield return null;
            }

            public void OnExit() { }
        }
    }
}
