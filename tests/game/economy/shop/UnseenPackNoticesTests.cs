/*
 * Checks that the notice of a bought pack survives on disk until it is forgotten, and is then
 * handed on to the waiting purchases at a later start. A start is played by building a new
 * UnseenPackNotices on the same path, so what one instance kept reaches the next through the file
 * alone. FakeNotices receives the handed-on records in memory, holding one for each product.
 */
using CorvaneModules.GameCore.Shop;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;

namespace Orvelind.Game.Tests;

/// <summary>A pack's notice waits in its own file until its coins are seen, and a later start hands on what is left.</summary>
public sealed class UnseenPackNoticesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own empty
    /// folder and no file carries over.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("unseen-packs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// This property hides the File class inside the tests, which is why they write System.IO.File
    /// in full.
    /// </summary>
    private string File => Path.Combine(folder, UnseenPackNotices.FileName);

    private static CompletedDeferredPurchase Pack(string id, int coins) =>
        new(id, "Pile of Coins", [new("Coin", coins)], "");

    [Fact]
    public void ANoticeLeftAtAKillIsHandedOnOnceAndOneSeenIsNot()
    {
        var seen = Pack("small", 1200);
        var killed = Pack("large", 8000);
        var before = new UnseenPackNotices(File);
        before.Keep(seen);
        before.Keep(killed);
        before.Forget(seen);
        // A later purchase of the product holds its place: the earlier one seen does not take it away.
        before.Keep(Pack("large", 8000));
        // Forgets the earlier record after an equal one took its place, so the product must still
        // be held afterwards.
        before.Forget(killed);

        var notices = new FakeNotices();
        var after = new UnseenPackNotices(File);
        Assert.True(after.Holds("large"));
        after.HandTo(notices);
        var told = Assert.Single(notices.Waiting);
        Assert.Equal(("large", 8000), (told.IAPIdentifier, told.RewardsGiven[0].Amount));
        // Handing on also removes the file, which leaves the next start nothing to repeat.
        Assert.False(System.IO.File.Exists(File));

        new UnseenPackNotices(File).HandTo(notices);
        Assert.Single(notices.Waiting);
    }

    /// <summary>
    /// The content is empty, is not JSON, or is valid JSON whose key "small" disagrees with the
    /// identifier "large" inside the record. Reading must not throw in these cases.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("{\"CompletedPurchases\":{\"small\":{\"IAPIdentifier\":\"large\"}}}")]
    public void ADamagedFileTellsOfNothing(string content)
    {
        System.IO.File.WriteAllText(File, content);
        var notices = new FakeNotices();
        new UnseenPackNotices(File).HandTo(notices);
        Assert.Empty(notices.Waiting);
    }

    [Fact]
    public void ANoticeOfTheSameProductAlreadyWaitingIsKept()
    {
        var notices = new FakeNotices();
        notices.SetVisualDeferredPurchase(Pack("small", 1200));
        var unseen = new UnseenPackNotices(File);
        unseen.Keep(Pack("small", 999));
        new UnseenPackNotices(File).HandTo(notices);
        // The fake replaces a record of the same product, so finding 1200 rather than 999 shows
        // that the kept notice was not handed over the waiting one.
        Assert.Equal(1200, Assert.Single(notices.Waiting).RewardsGiven[0].Amount);
    }

    private sealed class FakeNotices : IPersistedCompletedDeferredPurchases
    {
        public List<CompletedDeferredPurchase> Waiting { get; } = [];

        public void DeleteCompletedDeferredPurchase(CompletedDeferredPurchase record) => Waiting.Remove(record);

        public List<CompletedDeferredPurchase> GetCompletedDeferredPurchases() => [.. Waiting];

        public void SaveCompletedPurchase(IDeferredPurchaseObserver observer, PurchaseEventData purchase) =>
            throw new NotSupportedException();

        public void SetVisualDeferredPurchase(CompletedDeferredPurchase completed)
        {
            Waiting.RemoveAll(other => other.IAPIdentifier == completed.IAPIdentifier);
            Waiting.Add(completed);
        }
    }
}
