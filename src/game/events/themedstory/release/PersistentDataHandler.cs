using CorvaneModules.CorvanePrefs;

namespace Moravel.ThemedStoryRelease.Persistence;

/// <summary>Reads and saves the announced chapters; a record of an earlier version without a map gets an empty one.</summary>
public sealed class PersistentDataHandler
{
    private readonly ILocalStorageObject<PersistentData> store;
    private readonly PersistentData data;

    public PersistentDataHandler(ILocalStorageObject<PersistentData> store)
    {
        this.store = store;
        if (!store.Exists())
            store.Save(new PersistentData());
        data = store.Load();
        data.MaxAvailableChapter ??= [];
        data.HighestChapterViewWasShown ??= [];
    }

    public int GetHighestChapterViewWasShown(string storylineId) =>
        data.HighestChapterViewWasShown!.GetValueOrDefault(storylineId, -1);

    public void SaveHighestChapterViewWasShown(string storylineId, int chapter) =>
        Save(data.HighestChapterViewWasShown!, storylineId, chapter, -1);

    public int GetMaxAvailableChapter(string storylineId) => data.MaxAvailableChapter!.GetValueOrDefault(storylineId);

    public void SaveMaxAvailableChapter(string storylineId, int value) =>
        Save(data.MaxAvailableChapter!, storylineId, value, 0);

    private void Save(Dictionary<string, int> map, string storylineId, int value, int absent)
    {
        if (map.GetValueOrDefault(storylineId, absent) == value)
            return;
        map[storylineId] = value;
        store.Save(data);
        // A chapter's view shown must not show again after a game ended just after it.
        CorvanePlayerPrefs.SaveSoon();
    }
}
