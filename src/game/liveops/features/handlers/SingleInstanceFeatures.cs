namespace CorvaneModules.FeatureManager;

/// <summary>The upkeep of a feature type that runs the one instance the service offers, as soon as it offers it.</summary>
public static class SingleInstanceFeatures
{
    /// <summary>Ends the running instance once its time is up, and activates the offered one while none runs.</summary>
    public static void KeepOfferedInstanceActive(this IFeatureManager featureManager, IFeatureTypeHandler handler)
    {
        if (featureManager.ShouldDeactivateFeature(handler))
            featureManager.DeactivateFeature(handler);
        if (featureManager.GetActivatedFeature(handler) == null && featureManager.GetFeature(handler) is { } offered)
            featureManager.ActivateFeature(handler, offered);
    }

    /// <summary>The activated instance's end in Unix seconds, <see cref="long.MaxValue"/> when it has none, -1 when none
    /// runs.</summary>
    public static long ActivatedFeatureEndTime(this IFeatureManager featureManager, IFeatureTypeHandler handler) =>
        featureManager.GetActivatedFeature(handler)?.FeatureData.CorrectedEndUnixTime ?? -1;
}
