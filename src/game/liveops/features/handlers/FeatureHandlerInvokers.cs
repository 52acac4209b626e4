/*
 * Reaches the operations typed by a feature's own data classes through handlers known only as
 * IFeatureTypeHandler. Typed casts the handler to ITypedFeatureOperations, whose default
 * implementations in the generic interface cast the records in turn. Failures end differently:
 * making data logs a warning and gives null, a failed merge logs an error and keeps the local
 * data, and the type queries let the exception out.
 */
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

/// <summary>Calls the typed operations of handlers that the manager holds untyped.</summary>
public static class FeatureHandlerInvokers
{
    private const string LogCategory = "FeatureManager";

    public static FeatureInstanceCustomData? NewFeatureInstanceCustomData(
        IFeatureTypeHandler handler,
        FeatureData featureData
    )
    {
        // The cast lies inside the try, so a handler without typed operations also ends in a
        // warning and null, not in an exception.
        try
        {
            return Typed(handler, typeof(FeatureInstanceCustomData)).NewInstanceCustomData(featureData);
        }
        catch (Exception failure)
        {
            Log.Warning(LogCategory, () => $"{handler.FeatureType} made no instance data: {failure.Message}");
            return null;
        }
    }

    public static FeatureTypeCustomData? NewFeatureTypeCustomData(IFeatureTypeHandler handler)
    {
        try
        {
            return Typed(handler, typeof(FeatureTypeCustomData)).NewTypeCustomData();
        }
        catch (Exception failure)
        {
            Log.Warning(LogCategory, () => $"{handler.FeatureType} made no type data: {failure.Message}");
            return null;
        }
    }

    public static Type InstanceCustomDataType(IFeatureTypeHandler handler) =>
        Typed(handler, typeof(FeatureInstanceCustomData)).InstanceCustomDataType;

    public static Type TypeCustomDataType(IFeatureTypeHandler handler) =>
        Typed(handler, typeof(FeatureTypeCustomData)).TypeCustomDataType;

    /// <summary>The handler's merge of two instances' data into a fresh object.</summary>
    /// <remarks>When the handler's merge fails, the local data stands: a half-filled object would erase the player's progress.</remarks>
    public static FeatureInstanceCustomData? MergeFeatureInstanceStates(
        IFeatureTypeHandler handler,
        FeatureInstanceCustomData toMerge,
        FeatureInstanceCustomData? current,
        FeatureInstanceCustomData? cloud
    )
    {
        // Outside the try on purpose of the flow below: a handler without typed operations throws
        // here, even when one side is null and no merge is needed.
        var typed = Typed(handler, typeof(FeatureInstanceCustomData));
        // With one side missing the other is returned itself, not a copy, and the handler's merge
        // is not called. With current null and cloud present the result is cloud; toMerge comes
        // back, still fresh, only when both are null.
        if (current is null || cloud is null)
            return current ?? cloud ?? toMerge;
        try
        {
            typed.MergeInstances(toMerge, current, cloud);
            return toMerge;
        }
        catch (Exception failure)
        {
            Log.Error(
                LogCategory,
                () => $"The merge of {handler.FeatureType} instance data failed; the local data is kept: {failure}"
            );
            // By now toMerge may be partly filled, so it is abandoned. A record of the wrong class
            // ends here too, since the bridge's casts run inside the try.
            return current;
        }
    }

    /// <inheritdoc cref="MergeFeatureInstanceStates"/>
    public static FeatureTypeCustomData? MergeFeatureTypeState(
        IFeatureTypeHandler handler,
        FeatureTypeCustomData? current,
        FeatureTypeCustomData? cloud
    )
    {
        var typed = Typed(handler, typeof(FeatureTypeCustomData));
        // Unlike the instance merge there is no fresh object to fall back on yet, so two nulls
        // give null.
        if (current is null || cloud is null)
            return current ?? cloud;
        FeatureTypeCustomData toMerge;
        try
        {
            // Made inside the try, so a handler that fails to create its record also leaves the
            // local data standing.
            toMerge = typed.NewTypeCustomData();
            typed.MergeTypes(toMerge, current, cloud);
            return toMerge;
        }
        catch (Exception failure)
        {
            Log.Error(
                LogCategory,
                () => $"The merge of {handler.FeatureType} type data failed; the local data is kept: {failure}"
            );
            return current;
        }
    }

    /// <summary>
    /// The expected type only goes into the message; it is not checked against the handler's own
    /// classes.
    /// </summary>
    private static ITypedFeatureOperations Typed(IFeatureTypeHandler handler, Type expected) =>
        handler as ITypedFeatureOperations
        ?? throw new InvalidOperationException(
            string.Format("FeatureHandler {0} does not implement type {1}", handler, expected.Name)
        );
}
