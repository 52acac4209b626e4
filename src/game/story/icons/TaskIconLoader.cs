/*
 * Looks a task's icon up through the database entry for its storyline and chapter, then through
 * the one wrapper kept for that entry's streaming asset. Downloads start on request for active
 * storylines and when a chapter completes; loading waits until an icon is first asked for. From
 * then on the chapter's wrapper is subscribed, and its arrival is passed on as IconsLoaded, which
 * tells waiting widget controllers to ask again. Completing a chapter or changing the manifest
 * unsubscribes and unloads.
 */
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeContentManifest;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeStory;

/// <summary>Finds each task's icon, fetching a chapter's icons before they are needed and dropping them after.</summary>
public interface ITaskIconLoader
{
    event Action IconsLoaded;

    Texture? GetIconForTask(ITaskInfo task);
    void DownloadIconsForActiveStorylineChapters(IStorylineProgressionCollection collection);
}

/// <inheritdoc/>
public sealed class TaskIconLoader : ITaskIconLoader
{
    private readonly IRurezeAssetLoader assetLoader;
    private readonly IStreamingTaskIconsFactory factory;
    /// <summary>
    /// Holds the wrappers whose AssetChanged is attached, so a chapter asked for many times still
    /// raises IconsLoaded once per change.
    /// </summary>
    private readonly HashSet<IStreamingTaskIcons> chapterEventsSubscribed = [];

    // One wrapper per streaming asset, so that subscribing and unsubscribing a chapter pair up.
    private readonly Dictionary<IStreamingAsset, IStreamingTaskIcons> wrappers = new(
        ReferenceEqualityComparer.Instance
    );

    public TaskIconLoader(
        IRurezeAssetLoader assetLoader,
        IStreamingTaskIconsFactory factory,
        IStoryEvents storyEvents,
        IContentManifestTransition manifestTransition
    )
    {
        (this.assetLoader, this.factory) = (assetLoader, factory);
        storyEvents.ChapterCompleted += HandleChapterCompleted;
        manifestTransition.NewManifestWillLoad.Register(HandleNewManifestWillLoad);
    }

    public event Action IconsLoaded = delegate { };

    public void DownloadIconsForActiveStorylineChapters(IStorylineProgressionCollection collection)
    {
        foreach (var storyline in collection.GetActiveStorylines())
            StartDownloadForChapter(storyline.StorylineId, storyline.CurrentChapter);
    }

    /// <summary>
    /// Null means either that the icons are not loaded yet or that the chapter or task has none;
    /// only the first case can be followed by IconsLoaded.
    /// </summary>
    public Texture? GetIconForTask(ITaskInfo task)
    {
        if (GetTaskIconsForChapter(task.StorylineId, task.Chapter) is not { } icons)
            return null;
        if (!icons.IsLoaded())
        {
            var loaded = icons.Load();
            // Subscribes even when loading failed, because the later AssetChanged is what lets the
            // caller retry.
            Subscribe(icons);
            if (!loaded)
                return null;
        }
        return icons.GetIconForTask(task);
    }

    private IStreamingTaskIcons? GetTaskIconsForChapter(string storylineId, int chapter)
    {
        if (
            assetLoader.LoadAsset<TaskIconDatabase>()?.GetStreamingAssetForChapter(storylineId, chapter)
            is not { } asset
        )
            return null;
        if (!wrappers.TryGetValue(asset, out var icons))
            wrappers[asset] = icons = factory.Build(asset);
        return icons;
    }

    private void StartDownloadForChapter(string storylineId, int chapter) =>
        GetTaskIconsForChapter(storylineId, chapter)?.StartDownload();

    /// <summary>
    /// Completing chapter 4 starts the download for 5 and unloads 4. Where the database has no
    /// entry for 5, nothing is started.
    /// </summary>
    private void HandleChapterCompleted(string storylineId, int chapter)
    {
        StartDownloadForChapter(storylineId, chapter + 1);
        UnloadForChapter(storylineId, chapter);
    }

    private void UnloadForChapter(string storylineId, int chapter)
    {
        if (GetTaskIconsForChapter(storylineId, chapter) is not { } icons)
            return;
        // Leaves the set as well as the event, so that a later request for this chapter can load
        // and subscribe again.
        Unsubscribe(icons);
        icons.Unload();
    }

    private void Subscribe(IStreamingTaskIcons icons)
    {
        if (chapterEventsSubscribed.Add(icons))
            icons.AssetChanged += NotifyAssetsChanged;
    }

    private void Unsubscribe(IStreamingTaskIcons icons)
    {
        if (chapterEventsSubscribed.Remove(icons))
            icons.AssetChanged -= NotifyAssetsChanged;
    }

    private void NotifyAssetsChanged(bool isLoaded)
    {
        if (isLoaded)
            IconsLoaded();
    }

    private IEnumerator? HandleNewManifestWillLoad()
    {
        // Goes over a copy, since Unsubscribe removes each wrapper from the set itself.
        foreach (var icons in chapterEventsSubscribed.ToList())
        {
            Unsubscribe(icons);
            icons.Unload();
        }
        // The next manifest brings a database of its own, with assets of its own.
        wrappers.Clear();
        // There is nothing to wait for, as the work above is done within the call.
        return null;
    }
}
