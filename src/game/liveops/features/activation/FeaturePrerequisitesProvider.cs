/*
 * Turns the instances of one feature type into the prerequisites they need. Listing picks
 * instances from the manager's available and active lists, and PrerequisitesOf parses each one's
 * metadata and hands it to the subclass. Nothing runs until the result is enumerated, and each
 * enumeration repeats the work.
 */
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Prerequisites;

namespace CorvaneModules.FeatureManager;

/// <summary>Declares the downloadable prerequisites of a feature's instances, read from each instance's metadata.</summary>
public abstract class FeaturePrerequisitesProvider<TFeatureHandler, TFeatureMetadata>(
    IUnfilteredFeatures unfilteredFeatures,
    TFeatureHandler featureHandler
) : IPrerequisitesProvider
    where TFeatureHandler : class, IFeatureTypeHandler
    where TFeatureMetadata : class
{
    protected readonly IUnfilteredFeatures unfilteredFeatures = unfilteredFeatures;
    protected readonly TFeatureHandler featureHandler = featureHandler;

    public virtual IEnumerable<IPrerequisite> GetAllPrerequisites() => PrerequisitesOf(Listing(""));

    /// <summary>The context is an instance's id.</summary>
    public virtual IEnumerable<IPrerequisite> GetPrerequisitesForContext(string context) =>
        PrerequisitesOf(Listing(context));

    /// <summary>
    /// The metadata may be null, so an implementation must cope with that. It runs again on each
    /// enumeration, so it should not rely on being called once.
    /// </summary>
    protected abstract IEnumerable<IPrerequisite> GetPrerequisitesForFeatureInstance(TFeatureMetadata? featureData);

    private IEnumerable<IPrerequisite> PrerequisitesOf(IEnumerable<FeatureData> features) =>
        features.SelectMany(feature =>
            GetPrerequisitesForFeatureInstance(JsonSerializer.HashtableToObject<TFeatureMetadata>(feature.MetaData))
        );

    // Lazy, so that each iteration reads the manager's lists afresh.
    private IEnumerable<FeatureData> Listing(string? context)
    {
        foreach (var feature in unfilteredFeatures.GetAvailableFeaturesForHandler(featureHandler))
            if (string.IsNullOrEmpty(context))
                yield return feature;
            else if (feature.Id == context)
            {
                yield return feature;
                break;
            }
        // The break above leaves only the first loop, so an id that is both available and active
        // is yielded twice. A null list of active instances counts as empty.
        foreach (var instance in unfilteredFeatures.GetActiveFeaturesForHandler(featureHandler) ?? [])
            if (string.IsNullOrEmpty(context))
                yield return instance.FeatureData;
            else if (instance.FeatureData.Id == context)
            {
                yield return instance.FeatureData;
                break;
            }
    }
}
