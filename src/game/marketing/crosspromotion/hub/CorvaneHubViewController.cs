using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.CrossPromotion.AssetModelManifest;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;

namespace CorvaneModules.CrossPromotion.Hub;

/// <summary>The hub button that was made last, for the window to grow out of.</summary>
public interface ICorvaneHubMapButtonRetriever
{
    UIElement? GetHubButtonUiElement();
}

/// <summary>Opens the hub's window with the games whose icons are on the device at the time of the tap.</summary>
public sealed class CorvaneHubViewController(
    IGeneralDataRetriever generalDataRetriever,
    IViewPresenter viewPresenter,
    ICorvaneHubMapButtonRetriever corvaneHubMapButtonRetriever,
    IUIViewManager uiViewManager,
    IViewFactory viewFactory
)
{
    public void ShowCorvaneHubView()
    {
        var games = generalDataRetriever.GetAllCachedHubGames();
        var view = viewFactory.CreateCorvaneHubView();
        view.Initialize(games, corvaneHubMapButtonRetriever.GetHubButtonUiElement(), uiViewManager);
        view.OnClick += ClickedOnGame;
        viewPresenter.ShowViewInstance(view);
    }

    private static void ClickedOnGame(IHubGame game) => game.SendToStoreOrLaunchGame();
}

/// <summary>Makes a controller for each tap on the hub button.</summary>
public sealed class CorvaneHubViewControllerFactory(
    IGeneralDataRetriever dataRetriever,
    IViewFactory viewFactory,
    IViewPresenter uiViewPresenter,
    IUIViewManager uiViewManager,
    ICorvaneHubMapButtonRetriever corvaneHubMapButtonRetriever
)
{
    public CorvaneHubViewController CreateCorvaneHubViewController() =>
        new(dataRetriever, uiViewPresenter, corvaneHubMapButtonRetriever, uiViewManager, viewFactory);
}

/// <summary>Fills each hub button as the map's button area makes it.</summary>
public sealed class MapButtonLifecycleHandler(
    CorvaneHubViewControllerFactory viewControllerFactory,
    IGeneralDataRetriever generalDataRetriever,
    IViewFactory viewFactory
) : ComponentLifecycleHandler<CorvaneHubMapButton>(InitializationTiming.Created)
{
    protected override void InitializeComponent(CorvaneHubMapButton component)
    {
        component.Initialize(generalDataRetriever.GetAllCachedHubGames(), viewFactory);
        component.OnButtonClicked += () => viewControllerFactory.CreateCorvaneHubViewController().ShowCorvaneHubView();
    }

    /// <summary>The grid's icons were loaded for this button alone.</summary>
    protected override void TeardownComponent(CorvaneHubMapButton component) => component.ReleaseIcons();
}

/// <summary>Remembers the last hub button made.</summary>
public sealed class MapButtonLifecycleHandlerButtonRetriever()
    : ComponentLifecycleHandler<CorvaneHubMapButton>(InitializationTiming.Created),
        ICorvaneHubMapButtonRetriever
{
    private CorvaneHubMapButton? hubMapButton;

    public UIElement? GetHubButtonUiElement() =>
        hubMapButton.IsAlive() ? hubMapButton!.SceneObject.Get<UIElement>() : null;

    protected override void InitializeComponent(CorvaneHubMapButton component) => hubMapButton = component;
}
