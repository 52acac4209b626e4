using Code.GameUI;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Shop;

namespace Moravel.OutOfMovesQuickPurchases;

/// <summary>
/// The out-of-moves view's place for quick purchases: the continue for coins when the player can pay it, otherwise a
/// quick refill in its stead, and a slot for one quick-shop widget.
/// </summary>
[Authored]
public sealed class OutOfMovesViewQuickShopHandler : Component
{
    private UIInstantiator continueButtonInstantiator = null!;

    private SceneObject continueDescriptionPivot = null!;

    private ShopViewItem quickRefillItem = null!;

    private SceneObject quickRefillPurchaseButton = null!;

    private OutOfMovesViewExtension outOfMovesViewExtension = null!;

    private Transform quickShopPivot = null!;

    [NotAuthored]
    private readonly Fiber waitForViewInitializationFiber = new();

    [NotAuthored]
    private SceneObject? currentWidget;

    public bool IsReady { get; private set; }

    public SceneObject? CurrentWidget => currentWidget;

    public event Action<ShopItem, Vector3> QuickRefillPurchaseClicked = delegate { };

    /// <summary>
    /// Without a quick refill to sell, the continue button stays whatever the coins. The coins are counted once the view
    /// is initialized for its showing, which for a view made ahead comes frames after its making.
    /// </summary>
    public void Initialize(Func<bool> hasEnoughCoins, ShopViewItemData? quickRefillItemData)
    {
        if (quickRefillItemData is not null)
            quickRefillItem.Initialize(quickRefillItemData);
        quickRefillItem.OnClick += item => QuickRefillPurchaseClicked(item.GetShopItem(), item.GetCoinSpawnPos());
        IsReady = false;
        var noQuickRefill = quickRefillItemData is null;
        waitForViewInitializationFiber.Start(WaitForView(() => noQuickRefill || hasEnoughCoins()));
    }

    public void SetQuickShopWidget(SceneObject? widget)
    {
        if (currentWidget is { } old && old.IsAlive())
            old.Destroy();
        currentWidget = null;
        if (widget is null)
            return;
        currentWidget = widget;
        widget.Transform.SetParent(quickShopPivot, keepWorld: false);
        widget.Transform.LocalPosition = Vector3.Zero;
        widget.SetLayerRecursively(SceneObject.Layer);
    }

    public void UpdateAfterPurchase(bool hasEnoughCoins)
    {
        if (hasEnoughCoins)
            SetQuickShopWidget(null);
        UpdateOutOfMovesUI(hasEnoughCoins);
    }

    public void UpdateOutOfMovesUI(bool hasEnoughCoins)
    {
        continueButtonInstantiator.SceneObject.SetActive(hasEnoughCoins);
        continueDescriptionPivot.SetActive(hasEnoughCoins);
        quickRefillItem.SceneObject.SetActive(!hasEnoughCoins);
        quickRefillPurchaseButton.SetActive(!hasEnoughCoins);
    }

    protected override void OnDestroy() => waitForViewInitializationFiber.Terminate();

    private IEnumerator WaitForView(Func<bool> hasEnoughCoins)
    {
        while (!outOfMovesViewExtension.IsInitialized)
            yield return null;
        UpdateOutOfMovesUI(hasEnoughCoins());
        IsReady = true;
    }
}
