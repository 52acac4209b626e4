/*
 * Replays the prop changes of past tasks to match a storyline's progress. A reset clears the set
 * variations and then applies the tasks of earlier chapters, followed by the completed ones of the
 * current chapter. The order matters, since a later change to the same prop or to the darkness
 * replaces an earlier one.
 */
using CorvaneModules.RurezeContentManifest;
using Moravel.Map;
using Moravel.Props;

namespace CorvaneModules.RurezeStory;

/// <summary>Gives the props the looks that the tasks before a storyline's progress would have given them.</summary>
public interface IStorylineCheatPropHelper
{
    void ResetPropStateForStorylineProgress(IStorylineProgression progression);
}

/// <inheritdoc/>
public sealed class CheatPropHelper(IPropsModel propsModel, IRurezeAssetLoader assetLoader) : IStorylineCheatPropHelper
{
    public void ResetPropStateForStorylineProgress(IStorylineProgression progression)
    {
        propsModel.ClearSetVariations();
        ApplyPropStateForStorylineProgress(progression);
    }

    public void ApplyPropStateForStorylineProgress(IStorylineProgression progression)
    {
        if (assetLoader.LoadAsset<TaskPropInfoDatabase>() is not { } taskProps)
            return;
        var props = assetLoader.LoadAsset<PropsDatabase>();
        var changed = false;
        var id = progression.StorylineId;
        // At chapter 3 this replays chapters 1 and 2 whole; at chapter 1 it does nothing.
        for (var chapter = 1; chapter < progression.CurrentChapter; chapter++)
            if (taskProps.HasChapter(id, chapter))
                foreach (var task in taskProps.GetTasksForChapter(id, chapter))
                    changed |= CheatPastTask(task, props);
        foreach (var task in taskProps.GetTasksForChapter(id, progression.CurrentChapter))
            if (progression.IsTaskCompleted(task.TaskId))
                changed |= CheatPastTask(task, props);
        // The skins are set without saving, so that a long replay needs only one save.
        if (changed)
            propsModel.Save();
    }

    /// <summary>
    /// Returns whether a skin changed. Callers collect this with |=, which, unlike ||, still runs
    /// the call after an earlier change.
    /// </summary>
    private bool CheatPastTask(TaskPropInfo task, PropsDatabase? props)
    {
        // A negative value leaves the darkness alone, while 0 is applied.
        if (task.DarknessModification >= 0)
            MapLighting.Darkness = task.DarknessModification;
        var changed = false;
        foreach (var change in task.PropChanges)
        {
            if (props?.GetProp(change.PropId) is not { } prop)
                continue;
            if (change.ThemeToUnlock is { } theme)
                foreach (var variation in prop.variations.Where(variation => variation.theme == theme))
                    propsModel.UnlockVariation(prop.id, variation.id);
            // A fixed change names its variation. For a player's choice no pick is recorded here,
            // so the first pickable variation is used.
            if (!change.WasChoice)
                changed |= propsModel.SetPropSkinNoSave(prop.id, change.Variation);
            else if (prop.TryGetFirstPickableVariation(out var first, change.ThemeToUnlock) && first != null)
                changed |= propsModel.SetPropSkinNoSave(prop.id, first.id);
        }
        return changed;
    }
}
