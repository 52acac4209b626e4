using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRelease.Data;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;

namespace CorvaneModules.RurezeRelease;

/// <summary>The metadata of the activated release instance, if any.</summary>
public interface IMetaDataProvider
{
    RurezeReleaseFeatureMetaData? GetMetaData();
}

/// <summary>Which level content the device has, since a release may wait for it.</summary>
public interface IMainLevelsRevisionProvider
{
    int MainLevelDatabaseRevision { get; }
}

/// <summary>The saved highest limit of each storyline.</summary>
public interface IPersistableStateHandler
{
    int GetMaxPersistedReleasedChapter(string storylineId);
    void SetMaxPersistedReleasedChapter(string storylineId, int chapter);
}

/// <inheritdoc/>
public sealed class MetaDataProvider(RurezeReleaseFeatureHandler handler, IFeatureManager featureManager)
    : IMetaDataProvider
{
    public RurezeReleaseFeatureMetaData? GetMetaData() =>
        featureManager.GetActivatedFeature(handler)?.GetMetaData(handler);
}

/// <inheritdoc/>
public sealed class MainLevelsRevisionProvider(ILevelDatabaseCollection levelDatabaseCollection)
    : IMainLevelsRevisionProvider
{
    public int MainLevelDatabaseRevision =>
        levelDatabaseCollection.GetLevelDatabase<MainLevelDatabase>(MapIdentifier.Main)?.DatabaseRevision ?? -1;
}

/// <inheritdoc/>
public sealed class PersistableStateHandler(IUserSettingsGetter<PersistableState> state) : IPersistableStateHandler
{
    public int GetMaxPersistedReleasedChapter(string storylineId) =>
        state.Get().MaxReleasedChapters.GetValueOrDefault(storylineId);

    public void SetMaxPersistedReleasedChapter(string storylineId, int chapter) =>
        state.Get().MaxReleasedChapters[storylineId] = chapter;
}

/// <summary>
/// The largest of the build's limit, the live feature's and every earlier answer. The feature only raises limits of
/// storylines that the build lists; a storyline that it does not list has no limit at all.
/// </summary>
public sealed class ReleasedChapters(
    IMaxChaptersDatabase database,
    IMetaDataProvider metaDataProvider,
    IMainLevelsRevisionProvider revisionProvider,
    IPersistableStateHandler stateHandler
) : IReleasedChapters
{
    public int GetMaxReleasedChapter(string storylineId)
    {
        int? candidate = database
            .MaxChapters.FirstOrDefault(entry => entry.StoryId == storylineId)
            ?.MaxAvailableChapter;
        if (metaDataProvider.GetMetaData() is { } meta && IsUsable(meta))
            foreach (var entry in meta.MaxChapterForStories.Where(entry => entry.StoryId == storylineId))
                if (candidate < entry.MaxAvailableChapter)
                    candidate = entry.MaxAvailableChapter;
        if (candidate is not { } released)
            return 0;
        var persisted = stateHandler.GetMaxPersistedReleasedChapter(storylineId);
        if (persisted >= released)
            return persisted;
        stateHandler.SetMaxPersistedReleasedChapter(storylineId, released);
        return released;
    }

    // A minimum of 0 is no requirement, as the metadata's own description says; without this a level database whose
    // revision cannot be read (-1) would silently ignore every release.
    private bool IsUsable(RurezeReleaseFeatureMetaData meta) =>
        meta.MinimumLevelDatabaseRevision <= 0
        || revisionProvider.MainLevelDatabaseRevision >= meta.MinimumLevelDatabaseRevision;
}

/// <summary>The released limit, capped by the chapters that the current content holds.</summary>
public sealed class AvailableChapters : IAvailableChapters
{
    private readonly IRurezeAssetLoader assetLoader;
    private readonly IReleasedChapters releasedChapters;

    public AvailableChapters(IRurezeAssetLoader assetLoader, IReleasedChapters releasedChapters, IFeatureEvents events)
    {
        (this.assetLoader, this.releasedChapters) = (assetLoader, releasedChapters);
        events.OnActivationStateChanged += () => OnAvailableChaptersUpdated();
        events.OnUpdateFeatureState += () => OnAvailableChaptersUpdated();
    }

    public event Action OnAvailableChaptersUpdated = delegate { };

    public int GetMaxAvailableChapter(string storylineId)
    {
        var released = releasedChapters.GetMaxReleasedChapter(storylineId);
        var count = assetLoader.LoadStorylines().GetStoryline(storylineId).ChapterCount;
        return released == 0 ? count : Math.Min(released, count);
    }
}
