/*
 * Plays the restoration reveal by photographing the map with its props in their old looks and
 * laying that picture over the map until the player wipes it away. RunLogic decides whether to
 * play and clears dialog and bars, DoSequence sets the scene and shoots behind a black screen, and
 * DoSequenceEnding fades in, polls the view and fades out. Map darkness, prop looks and the
 * photograph's texture are held only for the run, so a terminate handler puts them back if it is
 * cut off.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;
using CorvaneModules.TieredPerformance;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <inheritdoc cref="MapActionReveal"/>
public sealed class MapActionRevealLogic(
    IRurezeMapFullScreenTransition transition,
    IViewPresenter viewPresenter,
    IMapScriptDialogPresenter dialogPresenter,
    IBlackBarsController blackBarsController,
    IRurezeAssetLoader assetLoader,
    IDeviceTier deviceTier,
    IRevealRules revealRules,
    IConfigurationGetterFactory getterFactory,
    IMapAtlasLinkerState mapAtlasLinkerState
) : ActionLogicBase<MapActionReveal>
{
    private const float PauseAfterReveal = 2f;

    private readonly IConfigGetter<RevealConfig> configGetter = getterFactory.GetConfiguration<RevealConfig>();
    private readonly MapPropVariationHelper mapPropVariationHelper = new(mapAtlasLinkerState);

    /// <summary>
    /// A camera picture of 1920 by 1080 becomes a photograph of 480 by 270 on Low and 960 by 540 on
    /// Normal. Other tiers keep the full size.
    /// </summary>
    public static int DownsizeFactor(Tier.TierType tier) =>
        tier switch
        {
            Tier.TierType.Low => 4,
            Tier.TierType.Normal => 2,
            _ => 1,
        };

    /// <summary>
    /// The task's own chapter is added to the listed ones, so extras 1 and 2 with a task in chapter
    /// 3 read 1, 2 and 3. A prop changed by several tasks is kept once, and a missing database
    /// gives an empty set.
    /// </summary>
    public HashSet<string> GetRelevantPropIds(MapActionReveal mapAction, ITaskRunContext context)
    {
        var database = assetLoader.LoadAsset<TaskPropInfoDatabase>();
        var ids = new HashSet<string>();
        if (database == null)
            return ids;
        foreach (var chapter in mapAction.OtherChaptersWithRelevantProps.Append(context.Task.Chapter))
        foreach (var task in database.GetTasksForChapter(context.Task.StorylineId, chapter))
        foreach (var change in task.PropChanges)
            if (!mapAction.PropIdsToIgnore.Contains(change.PropId))
                ids.Add(change.PropId);
        return ids;
    }

    public IRevealView ShowView()
    {
        var view = viewPresenter.ShowViewFromTemplate(Resources.Require<RevealView>("RevealView")).View;
        if (UIViewManager.Instance.GetViewLayerWithView(view) is { } layer)
            UIViewManager.Instance.MoveLayerToTop(layer);
        return view;
    }

    public RenderTarget TakeScreenshot(IMapCamera camera, IRevealView view) =>
        ScreenshotUtility.TakeScreenshot(
            camera.CachedCamera,
            view.ScreenshotMaterial,
            DownsizeFactor(deviceTier.GetTier().CurrentTier)
        );

    protected override IEnumerator RunLogic(MapActionReveal mapAction, ITaskRunContext context)
    {
        // Both exits come before anything is touched, so a reveal that is left out keeps the
        // dialog, bars and screen as they were and does not turn the screen black.
        if (!revealRules.ShouldFeatureBeUsed)
            yield break;
        if (configGetter.Get().DisableForLowTier && deviceTier.GetTier().CurrentTier == Tier.TierType.Low)
            yield break;
        yield return DealWithPreviousActions();
        yield return DoSequence(mapAction, context);
    }

    /// <summary>Lets a line end, and takes the dialog and the bars away.</summary>
    private IEnumerator DealWithPreviousActions()
    {
        while (dialogPresenter.IsDialogRunning)
            yield return null;
        yield return blackBarsController.HideBars();
        yield return dialogPresenter.CloseDialog();
    }

    private IEnumerator DoSequence(MapActionReveal mapAction, ITaskRunContext context)
    {
        var mapAreas = context.MapAreas;
        var camera = context.MapController.Map.Camera;
        if (!transition.IsCurrentlyBlack())
            yield return transition.FadeToBlack();
        // The camera jumps while the screen is black, so the player does not see it move. A camera
        // of another type stays where it is.
        if (camera is MapCamera mapCamera)
            yield return mapCamera.ZoomAndPanCustom(0f, mapAction.Target, teleport: true, usePosition: true);
        yield return null;

        // Kept so that both the normal end and the terminate handler can restore it. Darkness
        // stays at 0 for the photograph and the wipe, so the two pictures match in light.
        var darkness = MapLighting.Darkness;
        MapLighting.Darkness = 0f;
        var view = ShowView();
        // The handler below captures this list and the screenshot variable themselves, so it acts
        // on what they hold when the run is cut off, not on their values now.
        var props = new List<PropWithVariations>();
        RenderTarget? screenshot = null;
        // A run cut off meanwhile must not leave the photograph up, the garden in daylight or a prop neglected.
        yield return new Fiber.OnTerminate(() =>
        {
            if (view is UIView { IsClosing: false } open && open.IsAlive())
                view.Close();
            MapLighting.Darkness = darkness;
            foreach (var prop in props.Where(prop => prop.MapProp.IsAlive()))
                prop.MapProp.SetCurrentVariation(prop.OriginalVariationId);
            if (screenshot != null && screenshot.IsAlive())
                screenshot.Destroy();
        });

        yield return mapPropVariationHelper.WaitForLinkerToBeginStreaming();
        yield return mapPropVariationHelper.WaitForLinkerToBeDoneStreaming();
        yield return mapPropVariationHelper.SetPropsToBroken(GetRelevantPropIds(mapAction, context), mapAreas, props);
        // Has to fall between the two prop changes around it, or the photograph would not show the
        // broken looks.
        screenshot = TakeScreenshot(camera, view);
        yield return mapPropVariationHelper.SetPropVariations(props);
        // From here on the handler finds no prop to set back.
        props.Clear();
        view.SetScreenshot(screenshot);
        yield return DoSequenceEnding(view, screenshot);
        screenshot = null;
        MapLighting.Darkness = darkness;
    }

    /// <summary>Shows the photograph, waits for the wipe, and leaves the screen black.</summary>
    private IEnumerator DoSequenceEnding(IRevealView view, RenderTarget screenshot)
    {
        yield return transition.FadeToMap();
        while (view.CurrentStatus != RevealView.RevealViewStatus.Done)
            yield return null;
        // The view reports Done only after it has stopped drawing the photograph, so the texture
        // can go before the pause.
        screenshot.Destroy();
        yield return FiberHelper.Wait(PauseAfterReveal);
        yield return transition.FadeToBlack();
        view.Close();
    }
}
