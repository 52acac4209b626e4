using CorvaneModules.BriskUi;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.Gacha;

/// <summary>
/// The gacha's one source of views: they come from the downloaded bundle "gacha-system", which callers check through
/// <see cref="AreAssetsReady"/> first; the map button, the chest setup and the tooltip texts ship with the game.
/// A view that cannot be made (no bundle, or a template without its component) is logged and comes back null, so that
/// the routine that asked ends where it is instead of taking the game down with it.
/// </summary>
public interface IGachaSystemAssetFactory
{
    GachaMapButton? GetGachaMapButton();

    bool AreAssetsReady { get; }

    IGachaSystemAssetsDownloader AssetsDownloader { get; }

    GachaMainView? CreateAndShowGachaMainView();

    /// <summary>
    /// Reads the home view's template out of the bundle now, so that a later frame only copies it, and starts on other
    /// threads what its first copy will need (<see cref="ViewReadying.StartAhead"/>).
    /// </summary>
    void LoadGachaMainView();

    /// <summary>Copies the home view now, inactive, for the next <see cref="CreateAndShowGachaMainView"/>.</summary>
    void CopyGachaMainView();

    GachaSetView? CreateAndShowGachaSetView();

    /// <summary>A new card for a set's page, not shown.</summary>
    GachaSetViewCard? CreateGachaSetViewCard();
    GachaInfoView? CreateAndShowGachaInfoView();
    IGachaIntroView? CreateAndShowGachaIntroView();

    /// <summary>Shown through the given presenter, such as a placement's mediator, instead of the view manager.</summary>
    IGachaIntroView? CreateAndShowGachaIntroView(IViewPresenter viewPresenter);

    /// <summary>
    /// Readies the intro over the two frames before one that shows it (<see cref="ViewReadying.Ready(SceneObject)"/>);
    /// ends at once when it cannot be made.
    /// </summary>
    IEnumerator ReadyGachaIntroView();
    IGachaUpdateToPlayView? CreateAndShowGachaUpdateToPlayView();
    IGachaRevealView? CreateAndShowGachaRevealView();

    /// <summary>Shown through the given presenter, such as a placement's mediator, instead of the view manager.</summary>
    IGachaRevealView? CreateAndShowGachaRevealView(IViewPresenter viewPresenter);

    /// <summary>A new card for the reveal view, not shown.</summary>
    GachaRevealViewCard? CreateGachaRevealViewCard();
    IGachaSystemChestSetup GetGachaSystemChestSetup();
    GachaEndView? CreateAndShowGachaEndView();

    /// <summary>The lucky tree's panel in the giving-up dialog; the name is the one that every feature's factory gives it.</summary>
    GachaQuitConsequencesDisplay? CreateSeasonPassQuitConsequencesDisplay();
    IGachaSystemTooltipTexts GetGachaSystemTooltipTexts();

    bool HasGachaQuitConsequencesDisplay { get; }

    /// <summary>The board token's template itself: the board's row makes the copies.</summary>
    CorvaneModules.DynamicContentAreas.AreaContentTemplate? CreateGachaGameBoardToken();

    /// <summary>The level start badge's template itself: the start view makes the copies.</summary>
    GachaLevelStartBadge? CreateGachaLevelStartBadge();

    /// <summary>The model of the downloaded bundle, made at its first use.</summary>
    IGachaSystemAssetModelAssetBundle Build();

    /// <summary>
    /// Whether the view's last showing has been released: a change of the full screen lets a view go without a close
    /// of its own, and leaves its controller nothing else to wait for.
    /// </summary>
    bool WasReleased(IUIView view) => false;
}

/// <inheritdoc/>
public sealed class GachaSystemAssetFactory(
    IViewAssetLinker viewAssetLinker,
    IViewPresenter viewManager,
    IGachaSystemLogger logger,
    IGachaSystemAssetModelResources resources,
    IGachaSystemAssetsDownloader downloader
) : IGachaSystemAssetFactory
{
    private IGachaSystemAssetModelAssetBundle? bundle;
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<IUIView, UIViewManager.UIViewState> showings =
        new();

    public bool WasReleased(IUIView view) =>
        showings.TryGetValue(view, out var showing) && showing.ClosingResult is not null;

    public GachaMapButton? GetGachaMapButton() => resources.GetGachaSystemMapButton();

    public bool AreAssetsReady => downloader.IsDownloaded();

    public IGachaSystemAssetsDownloader AssetsDownloader => downloader;

    public GachaMainView? CreateAndShowGachaMainView() => Show(Made(model => model.CreateGachaMainView()));

    public void LoadGachaMainView()
    {
        if (Made(model => model.GetGachaMainViewTemplate()) is { } template)
            ViewReadying.StartAhead(template);
    }

    public void CopyGachaMainView()
    {
        if (Made(model => model.GetGachaMainViewTemplate()) is { } template)
            Template.PrepareCopy(template);
    }

    public GachaSetView? CreateAndShowGachaSetView() => Show(Made(model => model.CreateGachaSetView()));

    public GachaSetViewCard? CreateGachaSetViewCard() => Made(model => model.CreateGachaSetViewCard());

    public GachaInfoView? CreateAndShowGachaInfoView() => Show(Made(model => model.CreateGachaInfoView()));

    public IGachaIntroView? CreateAndShowGachaIntroView() => CreateAndShowGachaIntroView(viewManager);

    public IGachaIntroView? CreateAndShowGachaIntroView(IViewPresenter viewPresenter) =>
        Show(Made(model => model.CreateGachaIntroView()), viewPresenter);

    public IEnumerator ReadyGachaIntroView()
    {
        if (Made(model => model.GetGachaIntroViewTemplate()) is { } template)
            yield return ViewReadying.Ready(template);
    }

    public IGachaUpdateToPlayView? CreateAndShowGachaUpdateToPlayView() =>
        Show(Made(model => model.CreateGachaUpdateToPlayView()));

    public IGachaRevealView? CreateAndShowGachaRevealView() => CreateAndShowGachaRevealView(viewManager);

    public IGachaRevealView? CreateAndShowGachaRevealView(IViewPresenter viewPresenter) =>
        Show(Made(model => model.CreateGachaRevealView()), viewPresenter);

    public GachaRevealViewCard? CreateGachaRevealViewCard() => Made(model => model.CreateGachaRevealViewCard());

    public IGachaSystemChestSetup GetGachaSystemChestSetup() => resources.GetGachaSystemChestSetup();

    public GachaEndView? CreateAndShowGachaEndView() => Show(Made(model => model.CreateGachaEndView()));

    public GachaQuitConsequencesDisplay? CreateSeasonPassQuitConsequencesDisplay() =>
        Made(model => model.CreateGachaQuitConsequencesDisplay());

    public IGachaSystemTooltipTexts GetGachaSystemTooltipTexts() => resources.GetGachaSystemTooltipTexts();

    public bool HasGachaQuitConsequencesDisplay =>
        Made(model =>
            model.HasAsset<GachaQuitConsequencesDisplay>(
                GachaSystemAssetModelAssetBundleBase.QuitConsequencesDisplayPath
            )
        )
            is true;

    public CorvaneModules.DynamicContentAreas.AreaContentTemplate? CreateGachaGameBoardToken() =>
        Made(model => model.CreateGachaGameBoardToken());

    public GachaLevelStartBadge? CreateGachaLevelStartBadge() => Made(model => model.CreateGachaLevelStartBadge());

    public IGachaSystemAssetModelAssetBundle Build() =>
        bundle ??= new GachaSystemAssetModelAssetBundle(
            downloader.IsDownloaded()
                ? downloader.GetAssetBundle()
                : throw new GachaSystemException(
                    "Tried to get a Gacha System asset before the feature asset bundle was downloaded"
                ),
            viewAssetLinker.LinkAssets
        );

    private T? Show<T>(T? view, IViewPresenter? presenter = null)
        where T : class, IUIView
    {
        if (view is not null)
            showings.AddOrUpdate(view, (presenter ?? viewManager).ShowViewInstance(view));
        return view;
    }

    /// <summary>The bundle's answer, or null with the reason logged.</summary>
    private T? Made<T>(Func<IGachaSystemAssetModelAssetBundle, T?> make)
    {
        try
        {
            return make(Build());
        }
        catch (Exception failure)
            when (failure is GachaSystemException or InvalidDataException or InvalidOperationException)
        {
            logger.Error(failure.Message);
            return default;
        }
    }
}
