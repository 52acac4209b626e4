namespace CorvaneModules.InAppPurchase;

/// <summary>
/// The products whose settlement the disk did not take into both copies of the save: the store may not consume their
/// purchases until a later save reaches both, or a start that falls back on the copy before would find the purchase
/// neither handed out nor owed.
/// </summary>
/// <remarks>
/// A start knows nothing of the settlements that its run before left in one copy alone, as a kill after a save that
/// reached only the newest copy leaves them: the first consumption of a run waits for a save of its own in both.
/// </remarks>
public sealed class UnsavedSettlements
{
    private readonly HashSet<string> products = [];
    private bool savedSinceStart;

    public void Add(string productId) => products.Add(productId);

    /// <summary>A save has just reached both copies: it holds every settlement made so far.</summary>
    public void Saved()
    {
        products.Clear();
        savedSinceStart = true;
    }

    /// <summary>
    /// Whether the store may consume a purchase of the product: its settlement was saved in both copies, or is now.
    /// Asked when the store next goes through its consumptions, at its next purchase or product query.
    /// </summary>
    public bool MayConsume(string productId)
    {
        if (savedSinceStart && !products.Contains(productId))
            return true;
        // One save holds every settlement made so far, and what the start read.
        if (!CorvanePlayerPrefs.SaveInBothCopies())
            return false;
        Saved();
        return true;
    }
}
