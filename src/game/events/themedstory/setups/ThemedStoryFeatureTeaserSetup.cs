/*
 * Holds the authored pictures for announced storylines, keyed by storyline id. The asset and its
 * entries keep their data in fields, while readers go through the two interfaces and get no
 * setters.
 */
namespace CorvaneModules.ThemedStoryEvent.Data;

/// <summary>The pictures of one storyline while it is only announced.</summary>
public interface IThemedStoryFeatureTeaserTuple
{
    string StorylineId { get; }

    string ZoneSwitchButtonTextureResource { get; }

    string TeaserPopupTextureResource { get; }
}

/// <summary>Every announced storyline's pictures.</summary>
public interface IThemedStoryFeatureTeaserSetup
{
    List<IThemedStoryFeatureTeaserTuple> ThemedStoryFeatureTeasers { get; }
}

/// <inheritdoc cref="IThemedStoryFeatureTeaserTuple"/>
[Authored]
public sealed class ThemedStoryFeatureTeaserTuple : IThemedStoryFeatureTeaserTuple
{
    /// <summary>
    /// The key by which the teaser repository finds this entry; it is compared ordinally, so its
    /// case must match the setup's id exactly.
    /// </summary>
    public string storylineId = "";

    public string zoneSwitchButtonTextureResource = "";

    public string teaserPopupTextureResource = "";

    public string StorylineId => storylineId;

    public string ZoneSwitchButtonTextureResource => zoneSwitchButtonTextureResource;

    public string TeaserPopupTextureResource => teaserPopupTextureResource;
}

/// <inheritdoc cref="IThemedStoryFeatureTeaserSetup"/>
[Authored]
public sealed class ThemedStoryFeatureTeaserSetup : Asset, IThemedStoryFeatureTeaserSetup
{
    private List<ThemedStoryFeatureTeaserTuple> themedStoryFeatureTeasers = [];

    /// <summary>
    /// A list of the class is not a list of its interface in C#, so each read copies the entries
    /// into a new list; changing that list leaves the asset as it was.
    /// </summary>
    public List<IThemedStoryFeatureTeaserTuple> ThemedStoryFeatureTeasers => [.. themedStoryFeatureTeasers];
}
