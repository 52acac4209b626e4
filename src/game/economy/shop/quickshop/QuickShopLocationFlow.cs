/*
 * Connects a location to the widget a caller has placed for it. The factory holds the shared parts
 * and adds the caller's location, widget and callback to each flow; running the flow looks up the
 * offer and hands the widget to a controller.
 */
namespace CorvaneModules.QuickShop;

public interface IQuickShopLocationFlow
{
    IEnumerator Run();
}

public interface IQuickShopLocationFlowFactory
{
    IQuickShopLocationFlow CreateFlow(
        string location,
        IQuickShopWidget quickShopWidget,
        Action purchaseCompletedCallback
    );
}

/// <summary>Shows a location's offer in its widget for as long as the widget is shown; without an offer it hides the widget.</summary>
public sealed class QuickShopLocationFlow(
    string location,
    IQuickShopWidget widget,
    Action purchaseCompletedCallback,
    IQuickShopDataFactory dataFactory,
    IQuickShopControllerFactory controllerFactory
) : IQuickShopLocationFlow
{
    public IEnumerator Run()
    {
        // Looked up at each run, not when the flow is created, so the configuration is read as it
        // stands then.
        if (dataFactory.GetDataForLocation(location) is not { } data)
        {
            widget.Disable();
            yield break;
        }
        // The flow lasts as long as the controller, which ends when the widget is disabled.
        yield return controllerFactory.CreateQuickShopWidgetController(widget, data, purchaseCompletedCallback);
    }
}

public sealed class QuickShopLocationFlowFactory(
    IQuickShopDataFactory dataFactory,
    IQuickShopControllerFactory controllerFactory
) : IQuickShopLocationFlowFactory
{
    public IQuickShopLocationFlow CreateFlow(
        string location,
        IQuickShopWidget quickShopWidget,
        Action purchaseCompletedCallback
    ) =>
        new QuickShopLocationFlow(location, quickShopWidget, purchaseCompletedCallback, dataFactory, controllerFactory);
}
