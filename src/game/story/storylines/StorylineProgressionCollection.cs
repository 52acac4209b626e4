/*
 * Keeps one progression for each storyline id and hands them out by id, by task or by activity.
 * BuildStorylines has to fill the collection before InitializeStorylines starts the progressions
 * and raises its event; a lookup by an id that was not built throws.
 */
using CorvaneModules.RurezeContentManifest;

namespace CorvaneModules.RurezeStory;

/// <inheritdoc/>
public sealed class StorylineProgressionCollection(IRurezeAssetLoader assetLoader, IStorylineProgressionFactory factory)
    : IStorylineProgressionCollection
{
    /// <summary>
    /// Ordered, so the main storyline, which is built first, stays first.
    /// </summary>
    private readonly OrderedDictionary<string, IStorylineProgression> storylineProgressions = [];

    public event Action StorylinesInitialized = delegate { };

    /// <summary>
    /// May be called again: known ids keep their progression, and new ones are added at the end,
    /// still to be initialized.
    /// </summary>
    public void BuildStorylines()
    {
        foreach (
            var id in assetLoader
                .LoadStorylines()
                .IterateStorylineIds()
                .Where(id => !storylineProgressions.ContainsKey(id))
        )
            storylineProgressions.Add(id, factory.Build(id));
    }

    public void InitializeStorylines()
    {
        GetAllStorylines().ForEach(storyline => storyline.Initialize());
        StorylinesInitialized();
    }

    public IStorylineProgression GetStorylineByIdentifier(string id) =>
        storylineProgressions.GetValueOrDefault(id)
        ?? throw new KeyNotFoundException($"Trying to access non-existant storyline by identifier {id}");

    public IStorylineProgression GetStorylineForTask(MapTask task) => GetStorylineByIdentifier(task.StorylineId);

    public IStorylineProgression GetMainStorylineProgression() => GetStorylineByIdentifier(StorylineDatabase.Main);

    public List<IStorylineProgression> GetStorylines(IEnumerable<string> storylineIds) =>
        [.. storylineIds.Select(GetStorylineByIdentifier)];

    public List<IStorylineProgression> GetAllStorylines() => [.. storylineProgressions.Values];

    /// <summary>
    /// Without a filter all active storylines pass; unknown ids in a filter are ignored, unlike in
    /// GetStorylines, which throws.
    /// </summary>
    public List<IStorylineProgression> GetActiveStorylines(IEnumerable<string>? storylineIdsToInclude = null) =>
        GetAllStorylines()
            .FindAll(storyline =>
                storyline.StorylineActiveState.IsStorylineActive()
                && (storylineIdsToInclude?.Contains(storyline.StorylineId) ?? true)
            );

    /// <summary>
    /// MinValue is taken to mean that no task was completed, so such storylines are left out; when
    /// none remains, MaxBy gives null.
    /// </summary>
    public IStorylineProgression? GetLastPlayedStorylineProgression(
        IEnumerable<string>? storylineIdsToInclude = null
    ) =>
        GetActiveStorylines(storylineIdsToInclude)
            .Where(storyline => storyline.GetLastCompletedTaskTime() > DateTime.MinValue)
            .MaxBy(storyline => storyline.GetLastCompletedTaskTime());
}
