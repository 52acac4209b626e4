/*
 * Checks the order in which bought items are consumed and which of them must wait.
 * ConsumableQueueProcessor works through a ConsumableQueue over several frames, and the queue
 * consults ActivePurchases to hold back products whose rewards are still being handed out.
 * Settling such a purchase, or completing the running one, starts the processing again without a
 * call from the test. ActivePurchases is saved, so the tests build new instances to play a later
 * start. Item stands in for the consumable and writes its product to the shared consumed list when
 * it succeeds.
 */
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace Orvelind.Game.Tests;

/// <summary>The queue of consumptions: order, failures, and purchases that are still being handed out.</summary>
public sealed class ConsumptionQueueTests : IDisposable
{
    private readonly EconomyRig game = new();
    private readonly List<string> consumed = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFailureSwapsTheFirstAndTheLastAndEndsTheRunWhichTheNextCallResumes()
    {
        var queue = new ConsumableQueue(new ActivePurchases());
        var processor = new ConsumableQueueProcessor(queue);
        var x = new Item("X", consumed, failures: 1);
        foreach (var item in new[] { x, new Item("Y", consumed), new Item("Z", consumed) })
            queue.Add(item);
        // The same item added twice is queued once.
        queue.Add(x);
        Assert.Equal(3, queue.Count);

        // X fails first and changes places with Z, so the queue becomes Z, Y, X and the run stops
        // with nothing consumed. The second run then follows that order, and X succeeds at its
        // second attempt.
        processor.ProcessQueue();
        Assert.True(processor.IsProcessing);
        game.Pass(0, 5);
        Assert.Empty(consumed);
        Assert.False(processor.IsProcessing);

        processor.ProcessQueue();
        game.Pass(0, 10);
        Assert.Equal(["Z", "Y", "X"], consumed);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void APurchaseStillBeingHandedOutWaitsAndIsConsumedOnceSettled()
    {
        var active = new ActivePurchases();
        active.Add("pack");
        var queue = new ConsumableQueue(active);
        var processor = new ConsumableQueueProcessor(queue);
        queue.Add(new Item("pack", consumed));
        queue.Add(new Item("other", consumed));

        processor.ProcessQueue();
        game.Pass(0, 5);
        // The active pack stands first in the queue but does not block the item behind it.
        Assert.Equal(["other"], consumed);

        // Settling both ends the active state and resumes the queue, so no further ProcessQueue
        // call is needed here.
        new PurchaseSettlement(active, processor).Settle("pack");
        game.Pass(0, 5);
        Assert.Equal(["other", "pack"], consumed);
        // A new instance reads the saved state, which shows that the settling was stored as well.
        Assert.False(new ActivePurchases().HasActivePurchase("pack"));
    }

    /// <summary>
    /// Which attempts keep a pack active once one is settled or ends unpaid: "a" and "b" are made at this start, "old"
    /// at the start before (read back from the disk), "legacy" is a record of an earlier version that names no attempt.
    /// </summary>
    [Theory]
    [InlineData("a b", "settle b", true)] // a's answer may still come
    [InlineData("a b", "settle b, settle a", false)]
    [InlineData("old a", "settle a", false)] // old was not reported paid at this start
    [InlineData("a", "withdraw a", false)]
    [InlineData("a b", "withdraw b", true)]
    [InlineData("legacy a", "withdraw a", true)] // active before a began
    [InlineData("legacy a", "settle a", false)]
    [InlineData("a b", "answer b, settle", true)] // settled by its caller, who need not know its attempt
    [InlineData("a", "answer a, settle", false)]
    public void APackStaysActiveWhileAnAttemptAtItMayStillBeAnswered(string made, string then, bool active)
    {
        var purchases = made.Split(' ');
        // The earlier records are written through instances of their own before the one under test
        // is built. It therefore reads them from disk and does not count them among the attempts
        // it made itself.
        if (purchases.Contains("legacy"))
            new ActivePurchases().Add("pack");
        if (purchases.Contains("old"))
            new ActivePurchases().Add("pack", "old");
        var record = new ActivePurchases();
        foreach (var attempt in purchases.Where(attempt => attempt is "a" or "b"))
            record.Add("pack", attempt);
        // Each step is a verb and an attempt. A bare "settle" passes an empty attempt, which
        // relies on the "answer" step before it: in "a b", answering b and settling leaves a open,
        // so the pack stays active.
        foreach (var step in then.Split(", ").Select(step => step.Split(' ')))
            if (step[0] == "settle")
                record.Remove("pack", step.ElementAtOrDefault(1) ?? "");
            else if (step[0] == "answer")
                record.Answered(step[1]);
            else
                record.Withdraw("pack", step[1]);

        Assert.Equal(active, record.HasActivePurchase("pack"));
        // The saved state must agree with the one in memory, or the next start would judge the
        // pack differently.
        Assert.Equal(active, new ActivePurchases().HasActivePurchase("pack"));
    }

    [Fact]
    public void HeldConsumablesAreQueuedOnlyWhenTheRunningPurchaseCompletes()
    {
        var queue = new ConsumableQueue(new ActivePurchases());
        var processor = new ConsumableQueueProcessor(queue);
        var completion = new ActivePurchaseCompletedNotifier();
        var hold = new ConsumeOnPurchaseCompleted(completion, queue, processor, new IAPLogger());
        hold.HoldConsumableUntilPurchaseCompleted(new Item("pack", consumed));
        // A null consumable is accepted and adds nothing.
        hold.HoldConsumableUntilPurchaseCompleted(null);
        Assert.Equal(0, queue.Count);

        completion.Register(hold);
        Assert.Equal(1, completion.ObserverCount);
        // The purchase ends as cancelled, yet the held item is consumed: completion releases it,
        // not success.
        completion.NotifyAll(
            new InAppProduct(new() { Identifier = "pack" }),
            PurchaseResult.Failure(PurchaseStatus.Cancelled, "")
        );
        game.Pass(0, 5);
        Assert.Equal(["pack"], consumed);
    }

    private sealed class Item(string productId, List<string> consumed, int failures = 0) : IConsumable
    {
        private int failuresLeft = failures;

        public string ProductId => productId;

        public IEnumerator Consume(EnumeratorResult<IResult> result)
        {
            yield return null;
            // Counts down at each attempt. With one failure the first attempt sees 1 and fails,
            // and the second sees 0 and consumes.
            if (failuresLeft-- > 0)
            {
                result.value = new Result(false, "busy");
                yield break;
            }
            consumed.Add(productId);
            result.value = new Result(true, "");
        }
    }
}
