/*
 * Gathers the prop changes of completed story tasks and corrects stored looks that do not fit
 * them. The collector walks the storylines and groups the changes by prop id; the unlocker weighs
 * only the last change of each prop against the props database and the stored look. Looks are set
 * without saving, and one save follows the loop if something changed.
 */
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;

namespace Moravel.Props;

/// <summary>The changes that completed tasks made to one prop, in story order.</summary>
public sealed class PropHistory
{
    public List<TaskPropChangeInfo> changes = [];

    public TaskPropChangeInfo? LastChange => changes.Count == 0 ? null : changes[^1];
}

public interface IPropHistoryCollector
{
    Dictionary<string, PropHistory> GetAllPropHistories(IEnumerable<IStorylineProgression> storylines);
}

/// <inheritdoc/>
public sealed class PropHistoryCollector(IRurezeAssetLoader assetLoader) : IPropHistoryCollector
{
    public Dictionary<string, PropHistory> GetAllPropHistories(IEnumerable<IStorylineProgression> storylines)
    {
        var histories = new Dictionary<string, PropHistory>();
        // Without the database the result is empty, which makes the unlocker stop early.
        if (assetLoader.LoadAsset<TaskPropInfoDatabase>() is not { } database)
            return histories;
        foreach (var storyline in storylines)
            for (var chapter = 1; chapter <= storyline.CurrentChapter; chapter++)
            {
                // Asked first because GetTasksForChapter would add an empty record for a chapter
                // the database lacks.
                if (!database.HasChapter(storyline.StorylineId, chapter))
                    continue;
                foreach (var task in database.GetTasksForChapter(storyline.StorylineId, chapter))
                {
                    // Only the current chapter is checked task by task; with chapter 3 current,
                    // all tasks of chapters 1 and 2 count as done.
                    if (chapter == storyline.CurrentChapter && !storyline.IsTaskCompleted(task.taskId))
                        continue;
                    foreach (var change in task.propChanges)
                    {
                        if (!histories.TryGetValue(change.propID, out var history))
                            histories[change.propID] = history = new();
                        // Appending in walking order is what makes LastChange the latest; for a
                        // prop that two storylines change, the storyline passed later has the last
                        // word.
                        history.changes.Add(change);
                    }
                }
            }
        return histories;
    }
}

public interface IStoryPropUnlocker
{
    /// <summary>Brings the stored choices in line with the story that the player has completed.</summary>
    void EnsureAllUnlockedPropsArePickable(IEnumerable<IStorylineProgression> storylines);
}

/// <inheritdoc/>
public sealed class StoryPropUnlocker(
    IPropsModel propsModel,
    IRurezeAssetLoader assetLoader,
    IPropHistoryCollector collector
) : IStoryPropUnlocker
{
    public void EnsureAllUnlockedPropsArePickable(IEnumerable<IStorylineProgression> storylines)
    {
        var histories = collector.GetAllPropHistories(storylines);
        if (histories.Count == 0)
            return;
        var database = assetLoader.LoadAsset<PropsDatabase>();
        var changed = false;
        foreach (var (id, history) in histories)
        {
            if (history.LastChange is not { } last)
                continue;
            // For a fixed change to look 2 with look 4 stored, 4 stays if both are pickable; if
            // either is not, 2 is written. The |= runs its right side even when changed is already
            // true, so later props are still handled.
            if (last.wasChoice)
                changed |= MakeChoicePickable(database, id);
            else if (database?.GetProp(id) == null)
                continue;
            else if (!IsPickable(database, id, last.variation) || !IsPickable(database, id, propsModel.GetPropSkin(id)))
                // A fixed story look stands over an earlier pick; a pickable one leaves the player's pick alone.
                changed |= propsModel.SetPropSkinNoSave(id, last.variation);
        }
        if (changed)
            propsModel.Save();
    }

    private bool MakeChoicePickable(PropsDatabase? database, string id)
    {
        if (string.IsNullOrEmpty(id) || database?.GetProp(id) is not { } prop)
            return false;
        // A prop with no pickable look keeps what is stored.
        if (prop.variations.Find(variation => variation.isPickable) is not { } first)
            return false;
        // A pickable stored look ends the test here, so the write is skipped and the player's pick
        // stays.
        return !IsPickable(database, id, propsModel.GetPropSkin(id)) && propsModel.SetPropSkinNoSave(id, first.id);
    }

    /// <summary>
    /// A missing database, an empty id, an unknown prop and an unknown look all count as not
    /// pickable.
    /// </summary>
    private static bool IsPickable(PropsDatabase? database, string id, int variationId) =>
        !string.IsNullOrEmpty(id)
        && database?.GetProp(id)?.variations.Find(variation => variation.id == variationId) is { isPickable: true };
}
