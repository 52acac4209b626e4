/*
 * Writes the types and ids of the activated features onto a basic event as two comma-separated
 * strings in the same order; with none activated, both are passed as null instead of empty
 * strings.
 */
using CorvaneModules.Analytics;

namespace CorvaneModules.FeatureManager.Analytics;

/// <summary>Stamps the running feature instances on every basic event.</summary>
public sealed class FeatureManagerBasicEventDecorator(IFeatureManager featureManager) : IEventDecorator<BasicEvent>
{
    public void Decorate(BasicEvent eventObject)
    {
        var active = featureManager.GetAllActivatedFeatures();
        var types = string.Join(",", active.Select(instance => instance.FeatureData.Type));
        var ids = string.Join(",", active.Select(instance => instance.FeatureData.Id));
        eventObject.SetFeatureManagerParameters(types == "" ? null : types, ids == "" ? null : ids);
    }
}
