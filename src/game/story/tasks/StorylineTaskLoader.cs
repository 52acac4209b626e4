/*
 * Task templates come out of a storyline's chapter bundles through a chain of checks: the chapter
 * number must exist, its bundle must be ready, and only then is the bundle opened, read and
 * unloaded. LoadTask and LoadTasksForChapter both pass through Read, which pairs each load with an
 * unload, and both stamp the template with its storyline and chapter before handing it out. A
 * bundle that is not ready gives null or an empty list, while a ready bundle that fails to open or
 * lacks the asked task throws. The loader keeps no cache, so each call reads the bundle again.
 */
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory.Localization;

namespace CorvaneModules.RurezeStory;

/// <summary>Takes task templates out of their chapter's bundle.</summary>
public interface IStorylineTaskLoader
{
    bool CanLoadTask(ITaskInfo taskInfo);

    /// <summary>Null while the chapter is not on this device.</summary>
    MapTask? LoadTask(ITaskInfo taskInfo);
}

/// <inheritdoc/>
public sealed class StorylineTaskLoader(
    Storyline storyline,
    ISynchronousAssetBundleLoader synchronousAssetBundleLoader,
    ILocalizationChapterBundleLoader localizationChapterBundleLoader
) : IStorylineTaskLoader
{
    /// <summary>
    /// Storyline and chapter are not authored on the template, so they are set here;
    /// MapTask.GetLocalizedTitle builds its translation context from them. They are written to the
    /// template's own component, not to a copy.
    /// </summary>
    public static MapTask GetInitializedTaskComponent(SceneObject template, string storylineId, int chapter)
    {
        var task = template.Require<MapTask>();
        (task.StorylineId, task.Chapter) = (storylineId, chapter);
        return task;
    }

    /// <summary>
    /// Chapters count from 1: with a ChapterCount of 3, chapters 1 to 3 exist, and 0 and 4 do not.
    /// </summary>
    public bool DoesChapterExist(int chapter) => chapter >= 1 && chapter <= storyline.ChapterCount;

    /// <summary>
    /// The existence test must stay first, because it keeps the index chapter - 1 from going below
    /// zero or past the chapter count.
    /// </summary>
    public bool VerifyAssetBundleIsReady(int chapter) =>
        DoesChapterExist(chapter)
        && synchronousAssetBundleLoader.IsReadyToLoad(storyline.ChapterAssetBundleIDs[chapter - 1]);

    public bool CanLoadTask(ITaskInfo taskInfo) => VerifyAssetBundleIsReady(taskInfo.Chapter);

    public MapTask? LoadTask(ITaskInfo taskInfo)
    {
        if (!CanLoadTask(taskInfo))
            return null;
        // The bundle is known to be ready here, so a missing template means that the task's data
        // and the bundle's content disagree; that throws instead of returning null.
        var template =
            Read(taskInfo.Chapter, bundle => bundle.Load<SceneObject>(taskInfo.TemplateFileName))
            ?? throw new InvalidDataException(
                $"Chapter {taskInfo.Chapter} of storyline {storyline.Identifier} has no task {taskInfo.TemplateFileName}."
            );
        return GetInitializedTaskComponent(template, storyline.Identifier, taskInfo.Chapter);
    }

    /// <summary>
    /// Unlike LoadTask, this also loads the chapter's localization bundle, and it answers an
    /// unready chapter with an empty list, for which no localization is loaded.
    /// </summary>
    public List<MapTask> LoadTasksForChapter(int chapter)
    {
        if (!VerifyAssetBundleIsReady(chapter))
            return [];
        var tasks = Read(chapter, bundle => bundle.LoadAll<SceneObject>())
            .Select(template => GetInitializedTaskComponent(template, storyline.Identifier, chapter))
            .ToList();
        MapTask.SortTasks(tasks);
        localizationChapterBundleLoader.LoadForChapter(storyline.Identifier, chapter);
        return tasks;
    }

    /// <summary>
    /// Does no check of its own, so the caller must pass an existing chapter; 0 would index the
    /// list at -1. The caller also has to unload the bundle, as Read does.
    /// </summary>
    public Bundle LoadChapterAssetBundle(int chapter)
    {
        var id = storyline.ChapterAssetBundleIDs[chapter - 1];
        return synchronousAssetBundleLoader.Load(id)
            ?? throw new InvalidDataException(
                $"Failed to load asset bundle {id.GetFilenameId()} for storyline {storyline.Identifier} chapter {chapter}"
            );
    }

    /// <summary>
    /// The read function must take all it needs before it returns, because the bundle is already
    /// unloaded when the caller gets the result. The finally block unloads it even when the read
    /// throws.
    /// </summary>
    private T Read<T>(int chapter, Func<Bundle, T> read)
    {
        var bundle = LoadChapterAssetBundle(chapter);
        try
        {
            return read(bundle);
        }
        finally
        {
            // False leaves the objects just read alive; with true the returned templates would be
            // destroyed along with the bundle.
            bundle.Unload(destroyLoaded: false);
        }
    }
}

/// <summary>Makes the task loader of a storyline.</summary>
public interface IStorylineTaskLoaderFactory
{
    StorylineTaskLoader Build(Storyline storyline);
    StorylineTaskLoader Build(string storylineId);
}

/// <inheritdoc/>
public sealed class StorylineTaskLoaderFactory(
    ISynchronousAssetBundleLoader bundleLoader,
    IRurezeAssetLoader assetLoader,
    ILocalizationChapterBundleLoader localizationLoader
) : IStorylineTaskLoaderFactory
{
    public StorylineTaskLoader Build(Storyline storyline) => new(storyline, bundleLoader, localizationLoader);

    /// <summary>
    /// Looks the storyline up by its identifier, then goes through the overload above, so both ways
    /// give a loader with the same wiring.
    /// </summary>
    public StorylineTaskLoader Build(string storylineId) =>
        Build(assetLoader.LoadStorylines().GetStoryline(storylineId));
}
