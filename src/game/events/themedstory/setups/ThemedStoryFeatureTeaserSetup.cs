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
public sealed class ThemedStoryFeatureTeaserTuple : IThemedStoryFeatureTeaserTuple
{
    [Authored]
    public string storylineId = "";

    [Authored]
    public string zoneSwitchButtonTextureResource = "";

    [Authored]
    public string teaserPopupTextureResource = "";

    public string StorylineId => storylineId;

    public string ZoneSwitchButtonTextureResource => zoneSwitchButtonTextureResource;

    public string TeaserPopupTextureResource => teaserPopupTextureResource;
}

/// <inheritdoc cref="IThemedStoryFeatureTeaserSetup"/>
public sealed class ThemedStoryFeatureTeaserSetup : Asset, IThemedStoryFeatureTeaserSetup
{
    [Authored]
    private List<ThemedStoryFeatureTeaserTuple> themedStoryFeatureTeasers = [];

    public List<IThemedStoryFeatureTeaserTuple> ThemedStoryFeatureTeasers => [.. themedStoryFeatureTeasers];
}
