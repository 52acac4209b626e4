using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.InAppPurchase;

public interface IPurchaseSession
{
    string Id { get; }
    InAppProduct Product { get; }
}

/// <summary>
/// One store purchase from its start to its end, under the id of the attempt that started it, or a new one. The id
/// travels with the purchase through the store and comes back with its answer.
/// </summary>
public sealed class PurchaseSession(InAppProduct product, string? id = null) : IPurchaseSession
{
    public string Id { get; } = string.IsNullOrEmpty(id) ? NewId() : id;
    public InAppProduct Product => product;

    /// <summary>
    /// 32 hex digits. Earlier versions wrote the dashed form and kept no id with their stored records, so a dashed id
    /// in a store's answer is the mark of an attempt made before the records held one.
    /// </summary>
    public static string NewId() => Guid.NewGuid().ToString("N");

    public static bool IsFromEarlierVersion(string? id) => Guid.TryParseExact(id, "D", out _);
}
