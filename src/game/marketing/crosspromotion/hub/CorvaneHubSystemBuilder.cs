using CorvaneModules.BriskUi;
using CorvaneModules.CrossPromotion.AssetModelManifest;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.Foundation;

namespace CorvaneModules.CrossPromotion.Hub;

/// <summary>The hub's two lifecycle handlers, which live on through their subscriptions.</summary>
public sealed record CorvaneHubSystem(
    MapButtonLifecycleHandler MapButtons,
    MapButtonLifecycleHandlerButtonRetriever LastMapButton
) : ISystem;

/// <summary>Wires the hub: the handler that fills each hub button made, and the one that remembers the last.</summary>
public sealed class CorvaneHubSystemBuilder(IGeneralDataRetriever generalDataRetriever, IUIViewManager uiViewManager)
    : SystemBuilder<CorvaneHubSystem>
{
    public override CorvaneHubSystem Build()
    {
        var viewFactory = new ViewFactory();
        var retriever = new MapButtonLifecycleHandlerButtonRetriever();
        var controllerFactory = new CorvaneHubViewControllerFactory(
            generalDataRetriever,
            viewFactory,
            uiViewManager,
            uiViewManager,
            retriever
        );
        return new(new MapButtonLifecycleHandler(controllerFactory, generalDataRetriever, viewFactory), retriever);
    }
}
