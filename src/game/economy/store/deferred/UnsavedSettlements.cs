namespace CorvaneModules.InAppPurchase;

/// <summary>
/// The products whose settlement the disk did not take into both copies of the save: the store may not consume their
/// purchases until a later save reaches both, or a start that falls back on the copy before would find the purchase
/// neither handed out nor owed.
/// </summary>
public sealed class UnsavedSettlements
{
    private readonly HashSet<string> products = [];

    public void Add(string productId) => products.Add(productId);

    /// <summary>
    /// Whether the store may consume a purchase of the product: its settlement was saved in both copies, or is now.
    /// Asked when the store next goes through its consumptions, at its next purchase or product query.
    /// </summary>
    public bool MayConsume(string productId)
    {
        if (!products.Contains(productId))
            return true;
        // One save holds every settlement made so far.
        if (!CorvanePlayerPrefs.SaveInBothCopies())
            return false;
        products.Clear();
        return true;
    }
}
