/*
 * Holds the script steps that dress a character or give an outfit, the logic that runs them, and
 * the factory that builds this logic. Changing and forcing share a base that looks up the ids and
 * leaves only the effect to Apply, which hands the outfit to the saved or the forced model.
 * Unlocking has its own routine, because it may have to wait for a dialog to close and for a
 * celebration to finish.
 */
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;

namespace Moravel.Wardrobes;

/// <summary>A step of a map script about one outfit of one wardrobe; it goes on when the story is skipped.</summary>
[Authored]
public abstract class OutfitMapAction : MapAction
{
    public string wardrobeId = "";

    public string outfitId = "";

    public string WardrobeId => wardrobeId;
    public string OutfitId => outfitId;

    public override bool IsAllowedWhenSkipping => true;
}

/// <summary>Runs an outfit step at once: the wardrobe and outfit it names, if both are known, get what it does.</summary>
public abstract class OutfitActionLogic<T>(IWardrobeGetter getter) : ActionLogicBase<T>
    where T : OutfitMapAction
{
    protected override IEnumerator RunLogic(T mapAction, ITaskRunContext context)
    {
        // Unknown ids are passed over without an error and the script goes on. Both values are
        // non-null once the lookup succeeds, which is what the "!" relies on.
        if (getter.TryGetWardrobeAndOutfit(mapAction.WardrobeId, mapAction.OutfitId, out var wardrobe, out var outfit))
            Apply(wardrobe!, outfit!);
        // Makes the method an iterator, so the lookup runs when the step is run and not when
        // RunLogic is called; it ends without waiting.
        yield break;
    }

    protected abstract void Apply(Wardrobe wardrobe, Outfit outfit);
}

/// <inheritdoc/>
public sealed class MapActionChangeOutfitLogic(IWardrobeModel model, IWardrobeGetter getter)
    : OutfitActionLogic<MapActionChangeOutfit>(getter)
{
    protected override void Apply(Wardrobe wardrobe, Outfit outfit) => model.SetOutfit(wardrobe, outfit);
}

/// <inheritdoc/>
public sealed class MapActionForceOutfitLogic(IWardrobeForcedModel forcedModel, IWardrobeGetter getter)
    : OutfitActionLogic<MapActionForceOutfit>(getter)
{
    protected override void Apply(Wardrobe wardrobe, Outfit outfit) => forcedModel.Add(wardrobe, outfit);
}

/// <inheritdoc/>
public sealed class MapActionUnlockOutfitLogic(
    IWardrobeModel model,
    IWardrobeGetter getter,
    IWardrobeFlowFactory flowFactory,
    IMapScriptDialogPresenter dialogPresenter
) : ActionLogicBase<MapActionUnlockOutfit>
{
    private const string StoryContext = "Story";

    protected override IEnumerator RunLogic(MapActionUnlockOutfit mapAction, ITaskRunContext context)
    {
        if (!getter.TryGetWardrobeAndOutfit(mapAction.WardrobeId, mapAction.OutfitId, out var wardrobe, out var outfit))
            yield break;
        // Ownership comes before the silent check and the celebration, so a silent step grants the
        // outfit too, and a celebration cut short does not take it back.
        model.SetOutfitOwned(wardrobe!, outfit!, StoryContext);
        if (mapAction.IsSilent)
            yield break;
        // The dialog is closed and waited for first, so that the celebration does not open while
        // it is still showing.
        if (dialogPresenter.IsDialogOpen)
            yield return dialogPresenter.CloseDialog();
        // Played inside the step rather than pushed, so that the task waits for the celebration.
        yield return flowFactory.CreateOutfitUnlockedFlow(wardrobe!, outfit!, 0f).Run();
    }
}

public interface IWardrobeMapActionLogicFactory
{
    IMapActionLogic CreateForceOutfitLogic();

    IMapActionLogic CreateChangeOutfitLogic();

    /// <summary>
    /// Takes the presenter per call, as unlocking is the one outfit step that may have to close an
    /// open dialog.
    /// </summary>
    IMapActionLogic CreateUnlockOutfitLogic(IMapScriptDialogPresenter dialogPresenter);
}

/// <inheritdoc/>
public sealed class WardrobeMapActionLogicFactory(
    IWardrobeModel model,
    IWardrobeForcedModel forcedModel,
    IWardrobeGetter getter,
    IWardrobeFlowFactory flowFactory
) : IWardrobeMapActionLogicFactory
{
    public IMapActionLogic CreateForceOutfitLogic() => new MapActionForceOutfitLogic(forcedModel, getter);

    public IMapActionLogic CreateChangeOutfitLogic() => new MapActionChangeOutfitLogic(model, getter);

    public IMapActionLogic CreateUnlockOutfitLogic(IMapScriptDialogPresenter dialogPresenter) =>
        new MapActionUnlockOutfitLogic(model, getter, flowFactory, dialogPresenter);
}
