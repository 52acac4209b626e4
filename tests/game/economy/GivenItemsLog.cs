using CorvaneModules.VisualTransactions;

namespace Orvelind.Game.Tests;

/// <summary>
/// Transactions that give nothing but write each item they were asked to give into a log, as "{prefix}{item} {amount}
/// {tag}", for a test that reads what was handed out and in which order.
/// </summary>
internal sealed class GivenItemsLog(List<string> log, string prefix = "give ") : IInventoryTransactionFactory
{
    public IInventoryItemTransaction CreateTransaction() => new Transaction(log, prefix);

    private sealed class Transaction(List<string> log, string prefix) : IInventoryItemTransaction
    {
        public List<ItemAmount> GetItems() => [];

        public void ClearItems() { }

        public void Add(ItemAmount item, string? analyticsTag) =>
            log.Add($"{prefix}{item.ItemId} {item.Amount} {analyticsTag}");

        public void Add(List<ItemAmount> items, string? analyticsTag) => items.ForEach(item => Add(item, analyticsTag));

        public IEnumerator Animate(Func<InventoryItem, Vector3> itemPositions)
        {
            yield break;
        }
    }
}
