/*
 * Ties each wardrobe button to the asset download and to the outfit state. The lifecycle handler
 * has the factory make a controller when a button is initialised, calls Setup on it, and calls
 * TearDown when the button goes. Setup hides the button or shows it; a shown button is either
 * ready at once or follows the download in a fiber until the assets are there. From then on the
 * controller may carry a badge for new outfits, and a click opens the wardrobe instead of asking
 * the player to wait.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Localization;

namespace Moravel.Wardrobes;

public interface IWardrobeButtonController
{
    void Setup();

    void TearDown();
}

/// <summary>Decides once, as the button is made, whether it shows; then follows the download and opens the wardrobe.</summary>
public sealed class WardrobeButtonController(
    IWardrobeButton button,
    IAssetsDownloader downloader,
    IWardrobeAvailabilityProvider availability,
    IOpenWardrobeFlow openWardrobeFlow,
    IWardrobeModel model,
    IBasicDialogViewController dialogs,
    IWidgetControllerFactory widgetControllerFactory
) : IWardrobeButtonController
{
    private const float ProgressInterval = 1f;

    /// <summary>
    /// Runs FollowDownload, started by UpdateState or by a click; TearDown ends it so that the loop
    /// stops touching the button.
    /// </summary>
    private readonly Fiber progressFiber = new();
    /// <summary>
    /// Stays null until a widget controller's Setup has returned true, so a click and TearDown must
    /// both allow for null.
    /// </summary>
    private NewOutfitsNotificationWidgetController? notification;

    public void Setup()
    {
        button.Clicked += OnClicked;
        model.OutfitDiscovered += OnOutfitDiscovered;
        UpdateState();
    }

    public void TearDown()
    {
        button.Clicked -= OnClicked;
        // The factory hands the same model to each controller; a handler left on it would keep
        // this one reacting after its button is gone.
        model.OutfitDiscovered -= OnOutfitDiscovered;
        progressFiber.Terminate();
        notification?.TearDown();
    }

    private void UpdateState()
    {
        if (!availability.IsAvailable)
        {
            button.Hide();
            return;
        }
        button.Show();
        if (downloader.AreAllAssetsDownloaded)
            ShowAsAvailable();
        else
            progressFiber.Start(FollowDownload());
    }

    /// <summary>
    /// Checks before it waits, so a finished download goes straight to the default pivot. Otherwise
    /// the end is noticed at the next poll: assets complete 0.2 seconds after a check show about
    /// 0.8 seconds later.
    /// </summary>
    private IEnumerator FollowDownload()
    {
        button.ShowAssetsDownloadPivot();
        while (!downloader.AreAllAssetsDownloaded)
        {
            button.ShowProgress(downloader.Progress);
            yield return new Fiber.Wait(ProgressInterval);
        }
        ShowAsAvailable();
    }

    private void ShowAsAvailable()
    {
        button.ShowDefaultPivot();
        CreateNotification();
    }

    private void CreateNotification()
    {
        if (notification != null)
            return;
        var built = widgetControllerFactory.CreateNewOutfitsNotificationWidgetController(
            button.NotificationAreaElement
        );
        // Without news nothing is built; news that comes later builds the badge then.
        if (built.Setup())
            notification = built;
    }

    private void OnClicked()
    {
        // Asks the downloader, not the pivot on show, so a click between the last asset's arrival
        // and the next poll already opens the wardrobe.
        if (!downloader.AreAllAssetsDownloaded)
        {
            // A download that broke off starts again; one under way goes on.
            downloader.StartDownload();
            progressFiber.Start(FollowDownload());
            dialogs.ShowBasicDialogView(
                L.Get("Downloading"),
                L.Get("You need to wait for all assets to download, before you can access the wardrobe."),
                L.Get("OK")
            );
            return;
        }
        notification?.HideWidget();
        openWardrobeFlow.Run();
    }

    private void OnOutfitDiscovered(Wardrobe wardrobe, Outfit outfit)
    {
        // A discovery made during the download is not lost: ShowAsAvailable calls
        // CreateNotification when the assets are complete.
        if (downloader.AreAllAssetsDownloaded)
            CreateNotification();
    }
}

public interface IWardrobeButtonControllerFactory
{
    IWardrobeButtonController CreateWardrobeButtonController(IWardrobeButton button);
}

/// <inheritdoc/>
public sealed class WardrobeButtonControllerFactory(
    IAssetsDownloader downloader,
    IWardrobeAvailabilityProvider availability,
    IOpenWardrobeFlow openWardrobeFlow,
    IWardrobeModel model,
    IBasicDialogViewController dialogs,
    IWidgetControllerFactory widgetControllerFactory
) : IWardrobeButtonControllerFactory
{
    public IWardrobeButtonController CreateWardrobeButtonController(IWardrobeButton button) =>
        new WardrobeButtonController(
            button,
            downloader,
            availability,
            openWardrobeFlow,
            model,
            dialogs,
            widgetControllerFactory
        );
}

/// <summary>Gives every wardrobe button a controller for as long as it lives.</summary>
public sealed class WardrobeButtonLifecycleHandler(IWardrobeButtonControllerFactory factory)
    : ComponentLifecycleHandler<WardrobeButton>
{
    private readonly Dictionary<WardrobeButton, IWardrobeButtonController> controllers = [];

    /// <summary>
    /// Counts hidden buttons too, since a controller is stored before its Setup looks at
    /// availability.
    /// </summary>
    public bool AnyButtonsAvailable => controllers.Count > 0;

    protected override void InitializeComponent(WardrobeButton component)
    {
        if (controllers.ContainsKey(component))
            return;
        var controller = factory.CreateWardrobeButtonController(component);
        controllers[component] = controller;
        controller.Setup();
    }

    protected override void TeardownComponent(WardrobeButton component)
    {
        // Remove yields the controller only once, so a repeated teardown, or one for an unknown
        // button, does nothing.
        if (controllers.Remove(component, out var controller))
            controller.TearDown();
    }
}
