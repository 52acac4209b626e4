using CorvaneModules.CorvanePrefs;
using CorvaneModules.MenuTutorial;
using CorvaneModules.Placements;

namespace Moravel.Wardrobes;

public interface INewWardrobePlacementRunnable
{
    bool HasSeenView();
}

/// <summary>Introduces the wardrobe once, when the map comes to rest after it has opened and its bundle is in.</summary>
public sealed class NewWardrobePlacementRunnable(
    IWardrobeAvailabilityProvider availability,
    IAssetsDownloader downloader,
    ILocalStorageString hasSeenStorage,
    IViewControllerFactory viewControllers
) : INewWardrobePlacementRunnable, IPlacementRunnableCanBreak
{
    public const string PlacementId = "NewWardrobePlacement";
    public const string StorageDomain = "Wardrobe";
    public const string StorageKey = "ZrnRxyyYrlHlfwayiaNyho";

    public string ID => PlacementId;

    public bool HasSeenView() => !string.IsNullOrEmpty(hasSeenStorage.Load());

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (!availability.IsAvailable || !downloader.AreAllAssetsDownloaded || HasSeenView())
            yield break;
        breakFlow.value = true;
        yield return viewControllers.CreateNewWardrobePlacementViewController().ShowView();
        // Only once it has closed: a player who quits meanwhile sees it again; then at once, not with the batch.
        hasSeenStorage.Save("1");
        CorvanePlayerPrefs.SaveSoon();
    }
}

/// <summary>Shows the introduction until the player goes on.</summary>
public sealed class NewWardrobePlacementViewController(IViewProvider views)
{
    private INewWardrobePlacementView? view;

    public IEnumerator ShowView()
    {
        view = views.ShowNewWardrobePlacementView();
        if (view == null)
            yield break;
        view.ContinuePressed += OnContinue;
        while (view.ClosingResult == null && (view as Component).IsAlive())
            yield return null;
    }

    private void OnContinue()
    {
        view!.ContinuePressed -= OnContinue;
        view.Close(0);
    }
}

/// <summary>Lets the wardrobe's menu tutorial run only after the wardrobe has introduced itself.</summary>
public sealed class WardrobeTutorialCondition(
    IWardrobeAvailabilityProvider availability,
    WardrobeButtonLifecycleHandler buttons,
    INewWardrobePlacementRunnable placement
) : IMenuTutorialCondition
{
    public bool IsTutorialActive => availability.IsAvailable && buttons.AnyButtonsAvailable && placement.HasSeenView();

    public IEnumerator ViewWillAppear(ITutorialContext context)
    {
        yield break;
    }

    public IEnumerator ViewDidAppear(ITutorialContext context)
    {
        yield break;
    }

    public void Stopped() { }
}
