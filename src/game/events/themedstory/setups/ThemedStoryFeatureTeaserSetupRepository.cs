using CorvaneModules.ThemedStoryEvent.Data;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The pictures of the storylines that are announced before they open.</summary>
public interface IThemedStoryFeatureTeaserSetupRepository
{
    IThemedStoryFeatureTeaserTuple? GetById(string featureSetupId);

    List<IThemedStoryFeatureTeaserTuple> GetAll();
}

/// <inheritdoc cref="IThemedStoryFeatureTeaserSetupRepository"/>
public sealed class ThemedStoryFeatureTeaserSetupRepository : IThemedStoryFeatureTeaserSetupRepository
{
    public const string ResourcePath = "ThemedStoryFeatureTeaserSetups/Teasers";

    private readonly List<IThemedStoryFeatureTeaserTuple> teasers;

    public ThemedStoryFeatureTeaserSetupRepository()
        : this(Resources.Load<ThemedStoryFeatureTeaserSetup>(ResourcePath)) { }

    /// <remarks>A build without the asset announces nothing.</remarks>
    public ThemedStoryFeatureTeaserSetupRepository(IThemedStoryFeatureTeaserSetup? setup) =>
        teasers = setup?.ThemedStoryFeatureTeasers ?? [];

    public IThemedStoryFeatureTeaserTuple? GetById(string featureSetupId) =>
        teasers.Find(teaser => string.Equals(teaser.StorylineId, featureSetupId, StringComparison.Ordinal));

    public List<IThemedStoryFeatureTeaserTuple> GetAll() => teasers;
}
