using CorvaneModules.BriskUi;

namespace CorvaneModules.InAppPurchase.DeferredPurchases;

public interface IDeferredPurchaseView
{
    void ShowView(string iapTitle);
    IEnumerator AnimateRewards(List<ItemAmount> rewards);
}

public interface IDeferredPurchaseViewExtension
{
    IEnumerator AnimateRewards(List<ItemAmount> rewards);
}

/// <summary>Tells the player of a purchase that was resolved while they were away; the game's extension shows its rewards.</summary>
[Authored]
public sealed class DeferredPurchaseView : ExtensibleView<IDeferredPurchaseViewExtension>, IDeferredPurchaseView
{
    private UILabel title = null!;

    public void ShowView(string iapTitle) => title.text = iapTitle;

    public IEnumerator AnimateRewards(List<ItemAmount> rewards) =>
        Extension?.AnimateRewards(rewards) ?? Enumerable.Empty<object>().GetEnumerator();
}
