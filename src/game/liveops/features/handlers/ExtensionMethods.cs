/*
 * Lets code that holds a handler, a feature or an activated instance query the feature manager
 * without being given it. The calls go through the static FeatureManager.Instance, so they work
 * only once the manager is built and throw before that. Most pass straight on; the typed ones add
 * a cast, and the two FeatureHandler lookups go the other way, from data to its handler.
 */
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

/// <summary>Shorthands on a handler, through the one feature manager.</summary>
public static class ExtensionMethods
{
    /// <summary>
    /// Read anew on each call instead of being stored, so a call made too early fails with a clear
    /// message and a later one can still succeed.
    /// </summary>
    private static FeatureManager Manager =>
        FeatureManager.Instance ?? throw new InvalidOperationException("The feature manager is not built yet.");

    public static FeatureTypeData? GetFeatureTypeData(this IFeatureTypeHandler handler) =>
        Manager.GetFeatureTypeData(handler);

    public static List<ActivatedFeatureInstanceData> GetActivatedFeatures(this IFeatureTypeHandler handler) =>
        Manager.GetActivatedFeatures(handler);

    public static ActivatedFeatureInstanceData? GetActivatedFeature(this IFeatureTypeHandler handler) =>
        Manager.GetActivatedFeature(handler);

    public static FeatureData? GetAvailableFeature(this IFeatureTypeHandler handler) =>
        Manager.GetAvailableFeature(handler);

    public static List<FeatureData> GetAvailableFeatures(this IFeatureTypeHandler handler) =>
        Manager.GetAvailableFeatures(handler);

    public static bool HasActiveFeature(this IFeatureTypeHandler handler) => Manager.HasActiveFeature(handler);

    /// <summary>
    /// The handler is not consulted; it only lets the compiler infer U, the metadata class to read.
    /// </summary>
    public static U? GetMetaData<T, U, V>(this FeatureData featureData, IFeatureTypeHandler<T, U, V> handler)
        where T : FeatureInstanceCustomData
        where U : FeatureMetaData
        where V : FeatureTypeCustomData => Manager.GetFeatureInstanceMetaData<U>(featureData);

    public static V? GetFeatureTypeCustomData<T, U, V>(this IFeatureTypeHandler<T, U, V> handler)
        where T : FeatureInstanceCustomData
        where U : FeatureMetaData
        where V : FeatureTypeCustomData => Manager.GetFeatureTypeCustomData(handler);

    /// <summary>
    /// Null has two causes here: no instance is activated, or its record is not a T.
    /// </summary>
    public static T? GetFeatureInstanceCustomData<T, U, V>(this IFeatureTypeHandler<T, U, V> handler)
        where T : FeatureInstanceCustomData
        where U : FeatureMetaData
        where V : FeatureTypeCustomData => Manager.GetActivatedFeature(handler)?.GetCustomInstanceData() as T;

    public static U? GetFeatureInstanceMetaData<T, U, V>(this IFeatureTypeHandler<T, U, V> handler)
        where T : FeatureInstanceCustomData
        where U : FeatureMetaData
        where V : FeatureTypeCustomData =>
        Manager.GetFeatureInstanceMetaData<U>(Manager.GetActivatedFeature(handler)?.FeatureData);

    public static IFeatureTypeHandler FeatureHandler(this FeatureData featureData) =>
        Manager.FindHandler(featureData.Type)
        ?? throw new InvalidOperationException("Featurehandler not found for feature data " + featureData.Type);

    /// <summary>
    /// Searches the activated lists of all handlers for the instance's id and does not look at its
    /// type, so an instance that has already been deactivated finds no handler and throws.
    /// </summary>
    public static IFeatureTypeHandler FeatureHandler(this ActivatedFeatureInstanceData instance) =>
        Manager
            .GetAllFeatureHandlers()
            .FirstOrDefault(handler => Manager.GetActivatedFeatures(handler).Any(active => active.Id == instance.Id))
        ?? throw new InvalidOperationException("Featurehandler not found for feature instance " + instance.Id);
}
