/*
 * Answers which pictures belong to an announced storyline. The entries come from one asset, read
 * when the repository is built, and both queries work on that list.
 */
using CorvaneModules.ThemedStoryEvent.Data;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The pictures of the storylines that are announced before they open.</summary>
public interface IThemedStoryFeatureTeaserSetupRepository
{
    IThemedStoryFeatureTeaserTuple? GetById(string featureSetupId);

    List<IThemedStoryFeatureTeaserTuple> GetAll();
}

/// <inheritdoc cref="IThemedStoryFeatureTeaserSetupRepository"/>
/// <remarks>A build without the asset announces nothing.</remarks>
public sealed class ThemedStoryFeatureTeaserSetupRepository(IThemedStoryFeatureTeaserSetup? setup)
    : IThemedStoryFeatureTeaserSetupRepository
{
    public const string ResourcePath = "ThemedStoryFeatureTeaserSetups/Teasers";

    /// <summary>
    /// Taken once, because each read of the asset's property builds another list. A null setup
    /// becomes an empty list, so GetById then gives null and GetAll gives no entries.
    /// </summary>
    private readonly List<IThemedStoryFeatureTeaserTuple> teasers = setup?.ThemedStoryFeatureTeasers ?? [];

    public ThemedStoryFeatureTeaserSetupRepository()
        : this(Resources.Load<ThemedStoryFeatureTeaserSetup>(ResourcePath)) { }

    public IThemedStoryFeatureTeaserTuple? GetById(string featureSetupId) =>
        teasers.Find(teaser => string.Equals(teaser.StorylineId, featureSetupId, StringComparison.Ordinal));

    /// <summary>
    /// Hands out the same list that GetById searches, not a copy.
    /// </summary>
    public List<IThemedStoryFeatureTeaserTuple> GetAll() => teasers;
}
