/*
 * Merges downloaded chapter translations into the running localization. The initiator reacts to a
 * completed chapter or synced settings by walking the active storylines and asking the loader for
 * each one's current chapter. The loader turns that pair into a bundle identifier through the
 * database, loads the bundle and hands it to the runtime.
 */
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Localization;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.UserSettings;

namespace CorvaneModules.RurezeStory.Localization;

/// <summary>Adds a chapter's translations to those in use, if it has any on this device.</summary>
public interface ILocalizationChapterBundleLoader
{
    void LoadForChapter(string storylineId, int chapter);
}

/// <inheritdoc/>
public sealed class LocalizationChapterBundleLoader(
    ILocalizationRuntime localizationRuntime,
    ISynchronousAssetBundleLoader assetBundleLoader,
    IRurezeAssetLoader assetLoader
) : ILocalizationChapterBundleLoader
{
    public void LoadForChapter(string storylineId, int chapter)
    {
        var id = assetLoader.LoadAsset<RurezeLocalizationBundleDatabase>()?.GetAssetIdentifier(storylineId, chapter);
        // A missing database, an unlisted chapter or a bundle that does not load all end here,
        // leaving the translations in use untouched.
        if (id == null || assetBundleLoader.Load(id) is not { } bundle)
            return;
        localizationRuntime.UpdateTranslations(new AssetBundleReader(bundle));
        // Comes after the update because the reader draws on this bundle.
        bundle.Unload(destroyLoaded: false);
    }
}

/// <summary>Loads the translations of the current chapters whenever those may have changed.</summary>
public sealed class LocalizationLoadInitiator
{
    private readonly ILocalizationChapterBundleLoader loader;
    private readonly IStorylineProgressionCollection storylines;

    public LocalizationLoadInitiator(
        ILocalizationChapterBundleLoader loader,
        IStorylineProgressionCollection storylines,
        IStoryEvents storyEvents,
        IUserSettings userSettings
    )
    {
        (this.loader, this.storylines) = (loader, storylines);
        // The event's own storyline and chapter are ignored: the chapter to load is the current
        // one, not the one just completed.
        storyEvents.ChapterCompleted += (_, _) => LoadCurrentChapters();
        userSettings.SettingsSynced += LoadCurrentChapters;
    }

    private void LoadCurrentChapters() =>
        storylines
            .GetActiveStorylines()
            .ForEach(storyline => loader.LoadForChapter(storyline.StorylineId, storyline.CurrentChapter));
}
