using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.ThemedStoryEvent.Data;

/// <summary>What the schedule says of one themed story instance.</summary>
public interface IThemedStoryMetaData
{
    List<ThemedStoryOfferSetup> CustomOffers { get; }
}

/// <inheritdoc cref="IThemedStoryMetaData"/>
public sealed class ThemedStoryMetaData : FeatureMetaData, IThemedStoryMetaData
{
    [JsonSerializable("CustomOffers"), Description("Can be left empty to use default offers in config")]
    public List<ThemedStoryOfferSetup> CustomOffers { get; set; } = [];
}
