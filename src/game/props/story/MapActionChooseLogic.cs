/*
 * Runs the story steps in which the player picks a prop's look. Each RunLogic finds the prop on
 * the map, lets the running dialog end and closes it through PropChoiceSteps, does its unlocks if
 * it has any, and then opens the chooser and waits for it. The steps differ in what happens when
 * the prop is absent: the plain choice waits for it and stores a fallback look, while the themed
 * and upgrade steps end at once. HandleCheatSkippedTask settles a skipped choice from the
 * catalogue alone, without the map.
 */
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;
using Moravel.Map;

namespace Moravel.Props;

/// <summary>Hands the player a forced choice of a prop's look; storing it is the flow's work.</summary>
public sealed class MapActionChooseLogic(
    IMapScriptDialogPresenter dialogPresenter,
    IBlackBarsController blackBars,
    IMapPropVariationFallbackSetter fallbackSetter,
    IMapPropComponentRetriever retriever
) : ActionLogicBase<MapActionChoose>, IMapActionLogicWithPropChoice
{
    protected override IEnumerator RunLogic(MapActionChoose mapAction, ITaskRunContext context)
    {
        var found = new EnumeratorResult<MapProp?>();
        // The search runs to its end before the next line, so an empty result here means that the
        // time-out passed.
        yield return retriever.GetMapPropInAreas(mapAction.MapPropId, context.MapAreas, found);
        if (found.value is not { } prop)
        {
            fallbackSetter.SetPropToFallbackVariation(mapAction.MapPropId);
            yield break;
        }
        yield return PropChoiceSteps.CloseDialog(dialogPresenter, blackBars);
        if (context.MapController.ChoosePropController is { } chooser)
            yield return chooser.ChooseProp(prop, true, context.Task.ID, null, null);
    }

    /// <summary>
    /// Null asks for a main-theme look. The result is true only when the stored choice changed:
    /// false if the prop has no pickable main-theme look or already wears the first one. Nothing is
    /// saved here.
    /// </summary>
    public bool HandleCheatSkippedTask(IMapAction action, PropInfo propInfo, IPropsModel propsModel) =>
        propInfo.TryGetFirstPickableVariation(out var first, null)
        && propsModel.SetPropSkinNoSave(propInfo.id, first!.id);
}

/// <summary>Tells the bonus theme about the choice, then lets the core logic run it.</summary>
public sealed class MapActionChooseLogicClient(MapActionChooseLogic core, Action<string, MapTask> onChoice)
    : ActionLogicBase<MapActionChoose>,
        IMapActionLogicWithPropChoice
{
    protected override IEnumerator RunLogic(MapActionChoose mapAction, ITaskRunContext context)
    {
        // Called before the core runs, so the listener hears of the choice even if the prop never
        // loads and a fallback is stored instead. The skip path below does not call it.
        onChoice(mapAction.mapDecorationId, context.Task);
        yield return core.Run(mapAction, context);
    }

    public bool HandleCheatSkippedTask(IMapAction action, PropInfo propInfo, IPropsModel propsModel) =>
        core.HandleCheatSkippedTask(action, propInfo, propsModel);
}

/// <summary>Unlocks a themed look on a prop and lets the player choose with it shown first.</summary>
public sealed class MapActionChooseThemedPropLogic(
    IMapScriptDialogPresenter dialogPresenter,
    IRurezeAssetLoader assetLoader,
    IPropsModel propsModel,
    IBlackBarsController blackBars,
    IWaitForVariationToBeLoadedFactory waitForVariationFactory
) : ActionLogicBase<MapActionChooseThemedProp>
{
    protected override IEnumerator RunLogic(MapActionChooseThemedProp mapAction, ITaskRunContext context)
    {
        if (context.MapAreas.GetMapComponent<MapProp>(mapAction.MapPropId) is not { } prop)
            yield break;
        while (dialogPresenter.IsDialogRunning)
            yield return null;
        // Started before the bars and the dialog are dealt with, so that loading can go on during
        // those steps.
        prop.PreloadPickableAtlases();
        yield return PropChoiceSteps.CloseDialog(dialogPresenter, blackBars);
        var id = prop.Get<MapObjectID>()?.Id ?? "";
        // Takes the first look of the theme in list order, whether or not it is pickable. A
        // missing database or prop ends in null as well and leads to the plain choice.
        var variation = assetLoader
            .LoadAsset<PropsDatabase>()
            ?.GetProp(id)
            ?.variations.Find(candidate => candidate.theme == mapAction.ThemeToUnlock);
        // Without such a look there is nothing to preselect; the choice still opens, as a plain one.
        if (variation == null)
        {
            if (context.MapController.ChoosePropController is { } plain)
                yield return plain.ChooseProp(prop, true, context.Task.ID, null, null);
            yield break;
        }
        // Unlocked before the chooser opens, so the preselected look is already the player's when
        // it is shown. The unlock is not saved by this call.
        propsModel.UnlockVariation(id, variation.id);
        yield return new ThemedChoosePropController(
            context.MapController,
            waitForVariationFactory
        ).ChoosePropAndSelectVariation(prop, variation, context.Task.ID);
    }
}

/// <summary>Unlocks every look of a theme on a prop and lets the player choose.</summary>
public sealed class MapActionUpgradePropLogic(
    IMapScriptDialogPresenter dialogPresenter,
    IRurezeAssetLoader assetLoader,
    IPropsModel propsModel,
    IBlackBarsController blackBars
) : ActionLogicBase<MapActionUpgradeProp>, IMapActionLogicWithPropChoice
{
    protected override IEnumerator RunLogic(MapActionUpgradeProp mapAction, ITaskRunContext context)
    {
        if (context.MapAreas.GetMapComponent<MapProp>(mapAction.MapPropId) is not { } prop)
            yield break;
        while (dialogPresenter.IsDialogRunning)
            yield return null;
        yield return PropChoiceSteps.CloseDialog(dialogPresenter, blackBars);
        var id = prop.Get<MapObjectID>()?.Id ?? "";
        var unlocked = new List<int>();
        // Without a database or catalogue entry the loop has nothing to do and the list stays
        // empty; the wait below then passes at once and the choice still opens.
        foreach (var variation in assetLoader.LoadAsset<PropsDatabase>()?.GetProp(id)?.variations ?? [])
            if (variation.theme == mapAction.ThemeToUnlock)
            {
                propsModel.UnlockVariation(id, variation.id);
                unlocked.Add(variation.id);
            }
        // A second area with the same prop may still be bringing some of the looks.
        while (prop.IsAlive() && !unlocked.TrueForAll(prop.ContainsVariationId))
            yield return null;
        // Checked again because the prop's area may have unloaded during the wait. The unlocks
        // stay in the model even then.
        if (prop.IsAlive() && context.MapController.ChoosePropController is { } chooser)
            yield return chooser.ChooseProp(prop, true, context.Task.ID, null, null);
    }

    /// <summary>
    /// Unlocks all looks of the theme, also when the result is false, and stores only the first
    /// pickable one. With looks 4 (no icon), 5 and 6 (both with icons), all three are unlocked and
    /// 5 is stored; if 5 was stored already, the result is false.
    /// </summary>
    public bool HandleCheatSkippedTask(IMapAction action, PropInfo propInfo, IPropsModel propsModel)
    {
        var theme = (action as MapActionUpgradeProp)?.ThemeToUnlock;
        foreach (var variation in propInfo.variations.Where(variation => variation.theme == theme))
            propsModel.UnlockVariation(propInfo.id, variation.id);
        return propInfo.TryGetFirstPickableVariation(out var first, theme)
            && propsModel.SetPropSkinNoSave(propInfo.id, first!.id);
    }
}

/// <summary>What every choice step does before the choice opens.</summary>
internal static class PropChoiceSteps
{
    /// <summary>
    /// The order matters: the running dialog is let out first, then the bars are hidden if the
    /// setup asks for it, and only then is the dialog closed. Callers that have already waited pass
    /// the loop without losing a frame.
    /// </summary>
    public static IEnumerator CloseDialog(IMapScriptDialogPresenter dialogPresenter, IBlackBarsController blackBars)
    {
        while (dialogPresenter.IsDialogRunning)
            yield return null;
        if (QuillmereSetup.Get.choosePropHidesBars)
            yield return blackBars.HideBars();
        yield return dialogPresenter.CloseDialog();
    }
}
