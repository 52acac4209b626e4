using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.ThemedStoryEvent.Data;

/// <summary>What the schedule says of one themed story instance.</summary>
public interface IThemedStoryMetaData
{
    List<ThemedStoryOfferSetup> CustomOffers { get; }

    /// <summary>The storyline this instance opens; empty leaves the choice to the event's list.</summary>
    string StorylineId { get; }
}

/// <inheritdoc cref="IThemedStoryMetaData"/>
public sealed class ThemedStoryMetaData : FeatureMetaData, IThemedStoryMetaData
{
    [JsonSerializable("CustomOffers"), Description("Can be left empty to use default offers in config")]
    public List<ThemedStoryOfferSetup> CustomOffers { get; set; } = [];

    [
        JsonSerializable("StorylineId"),
        Description("The storyline this instance opens; empty offers the first that may start")
    ]
    public string StorylineId { get; set; } = "";
}
