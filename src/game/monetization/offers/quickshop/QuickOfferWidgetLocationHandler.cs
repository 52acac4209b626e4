using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

/// <summary>What a view does when an offer takes or leaves its place, such as giving way with its own content.</summary>
public interface IQuickOfferWidgetLocationHandlerExtension
{
    void SetQuickShopWidget(QuickShopSpecialOfferWidget? widget);
}

/// <summary>The place in a view's template where a location's quick-shop offer is shown.</summary>
[Authored]
public sealed class QuickOfferWidgetLocationHandler : ExtensibleVisual<IQuickOfferWidgetLocationHandlerExtension>
{
    [Required]
    private string quickShopLocation = "";

    private Transform quickShopPivot = null!;

    [NotAuthored]
    private QuickShopSpecialOfferWidget? currentWidget;

    public string QuickShopLocation => quickShopLocation;

    public QuickShopSpecialOfferWidget? CurrentWidget => currentWidget;

    public void SetQuickShopWidget(QuickShopSpecialOfferWidget? newOfferWidget)
    {
        if (newOfferWidget == currentWidget)
            return;
        if (currentWidget is { } old)
        {
            if (old.IsAlive())
            {
                old.Disable();
                old.SceneObject.Destroy();
            }
            currentWidget = null;
        }
        if (newOfferWidget is not null)
        {
            currentWidget = newOfferWidget;
            newOfferWidget.Transform.SetParent(quickShopPivot, keepWorld: false);
            newOfferWidget.Transform.LocalPosition = Vector3.Zero;
            newOfferWidget.SceneObject.SetLayerRecursively(SceneObject.Layer);
        }
        Extension?.SetQuickShopWidget(newOfferWidget);
    }
}

public interface IQuickOfferWidgetFactory
{
    QuickShopSpecialOfferWidget? GetWidgetForLocation(string location);
}

/// <summary>
/// Puts an offer in every location handler as its view is made. It serves one handler at a time: a second handler
/// with an offer takes the place of the first, whose flow ends.
/// </summary>
public sealed class QuickOfferWidgetLocationHandlerController(
    IQuickOfferWidgetFactory widgetFactory,
    IQuickShopSpecialOfferLocationFlowFactory flowFactory,
    ISpecialOfferSelector offerSelector
) : ComponentLifecycleHandler<QuickOfferWidgetLocationHandler>
{
    private readonly Fiber widgetFiber = new();
    private QuickOfferWidgetLocationHandler? component;
    private QuickShopSpecialOfferWidget? widget;

    protected override void InitializeComponent(QuickOfferWidgetLocationHandler handler)
    {
        component = handler;
        var location = handler.QuickShopLocation;
        if (offerSelector.GetOfferForLocation(location) is null)
            return;
        if (widgetFactory.GetWidgetForLocation(location) is not { } made)
            return;
        widget = made;
        handler.SetQuickShopWidget(made);
        widgetFiber.Start(RunFlow(location, made));
    }

    protected override void TeardownComponent(QuickOfferWidgetLocationHandler handler)
    {
        if (handler != component)
            return;
        widgetFiber.Terminate();
        component = null;
        widget = null;
    }

    private IEnumerator RunFlow(string location, QuickShopSpecialOfferWidget shown)
    {
        yield return flowFactory.CreateOfferFlow(location, shown, PurchaseCompleted).Run();
    }

    /// <summary>A callback after the view was torn down (the rewards outlive it) finds nothing left to clear.</summary>
    private void PurchaseCompleted()
    {
        if (component is { } handler && handler.IsAlive())
            handler.SetQuickShopWidget(null);
        if (widget is { } shown && shown.IsAlive())
            shown.Disable();
        widget = null;
    }
}

/// <summary>The game's widgets: only the tasks browser shows its offer through a location handler.</summary>
public sealed class QuickOfferWidgetFactory(Moravel.QuickShopSpecialOffers.IAssetModel assetModel)
    : IQuickOfferWidgetFactory
{
    public QuickShopSpecialOfferWidget? GetWidgetForLocation(string location) =>
        location == "TasksBrowser" ? assetModel.CreateTasksBrowserSpecialOfferWidget() : null;
}
