using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

/// <summary>A module's handler of one feature type; the manager holds these untyped.</summary>
public interface IFeatureTypeHandler
{
    /// <summary>The service no longer lists an activated instance that the device did not start itself.</summary>
    void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData);

    /// <summary>The screen is hidden: a safe moment to change what the feature shows.</summary>
    void FadeToBlack();

    /// <summary>The "type" that the service's instances carry.</summary>
    string FeatureType { get; }

    bool AllowMultipleFeatureInstances { get; }

    /// <summary>The newest metadata layout the handler understands.</summary>
    int MetaDataVersion { get; }

    /// <summary>One step of the layout; null when the instance cannot be upgraded.</summary>
    Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion);
}

/// <summary>A handler with its custom data and metadata classes.</summary>
/// <typeparam name="T">The per-instance custom data.</typeparam>
/// <typeparam name="U">The metadata record.</typeparam>
/// <typeparam name="V">The per-type custom data.</typeparam>
public interface IFeatureTypeHandler<T, U, V> : IFeatureTypeHandler, ITypedFeatureOperations
    where T : FeatureInstanceCustomData
    where U : FeatureMetaData
    where V : FeatureTypeCustomData
{
    T NewFeatureInstanceCustomData(FeatureData featureData);

    V NewFeatureTypeCustomData();

    /// <summary>Fills <paramref name="toMerge"/>, a fresh object, from the local and the cloud data.</summary>
    void MergeFeatureInstanceStates(T toMerge, T current, T cloud);

    /// <inheritdoc cref="MergeFeatureInstanceStates"/>
    void MergeFeatureTypeState(V toMerge, V current, V cloud);

    Type ITypedFeatureOperations.InstanceCustomDataType => typeof(T);

    Type ITypedFeatureOperations.TypeCustomDataType => typeof(V);

    FeatureInstanceCustomData ITypedFeatureOperations.NewInstanceCustomData(FeatureData featureData) =>
        NewFeatureInstanceCustomData(featureData);

    FeatureTypeCustomData ITypedFeatureOperations.NewTypeCustomData() => NewFeatureTypeCustomData();

    void ITypedFeatureOperations.MergeInstances(
        FeatureInstanceCustomData toMerge,
        FeatureInstanceCustomData current,
        FeatureInstanceCustomData cloud
    ) => MergeFeatureInstanceStates((T)toMerge, (T)current, (T)cloud);

    void ITypedFeatureOperations.MergeTypes(
        FeatureTypeCustomData toMerge,
        FeatureTypeCustomData current,
        FeatureTypeCustomData cloud
    ) => MergeFeatureTypeState((V)toMerge, (V)current, (V)cloud);
}

/// <summary>The untyped bridge to a typed handler's operations, which every typed handler supplies by itself.</summary>
public interface ITypedFeatureOperations
{
    Type InstanceCustomDataType { get; }

    Type TypeCustomDataType { get; }

    FeatureInstanceCustomData NewInstanceCustomData(FeatureData featureData);

    FeatureTypeCustomData NewTypeCustomData();

    void MergeInstances(
        FeatureInstanceCustomData toMerge,
        FeatureInstanceCustomData current,
        FeatureInstanceCustomData cloud
    );

    void MergeTypes(FeatureTypeCustomData toMerge, FeatureTypeCustomData current, FeatureTypeCustomData cloud);
}

/// <summary>A handler that winds up an instance that loses a merge against another one.</summary>
public interface IEndPreviousFeature
{
    void EndPreviousInstanceOfFeature(ActivatedFeatureInstanceData activatedFeatureInstanceData);
}

/// <summary>
/// A handler whose instances can still owe the player something after their time is up. A merge with the cloud copy
/// drops an instance of this device that lost to another one, or that another device ended; the handler is told of each
/// before the type's data is merged, so that it can keep what the instance still owes in the type's data, which is
/// this device's own.
/// </summary>
public interface IFeatureMergeDropHandler
{
    /// <param name="instance">This device's instance, which the merged list no longer holds.</param>
    /// <param name="typeCustomData">This device's type data, as the merge is about to merge it.</param>
    /// <returns>True when the type's data keeps what the instance owed: the instance then counts as ended here, so that
    /// no later copy brings it back to be settled a second time.</returns>
    bool LocalInstanceDroppedByMerge(ActivatedFeatureInstanceData instance, FeatureTypeCustomData? typeCustomData);
}

/// <summary>
/// A handler that tells when a merge dropped an instance running here because another device ended it: the instance is
/// over here too, though the manager did not end it, and the activation announces the end to whatever stands for it.
/// </summary>
public interface IFeatureEndedByMerge
{
    event Action<ActivatedFeatureInstanceData> EndedByMerge;
}

/// <summary>A handler whose instances warn the player before they end.</summary>
public interface IFeatureNotifications
{
    FeatureNotificationSettings? FeatureNotificationSettings { get; }

    string GetNotificationText(TimeSpan timeBeforeEnd, ActivatedFeatureInstanceData instanceData);
}

/// <summary>A handler whose instances need asset bundles of the content server.</summary>
public interface IFeatureAssetBundleHandler
{
    List<string> GetAssetBundles(FeatureData featureData);

    /// <summary>An active instance is hidden because its bundles are missing.</summary>
    void FeatureInstanceWasHidden(ActivatedFeatureInstanceData instanceData);
}

/// <summary>A handler whose instances need files at web addresses, such as pictures of an offer.</summary>
public interface IFeatureUrlFileHandler
{
    List<string> GetUrlsToCache(FeatureData featureData);

    /// <summary>An active instance is hidden because its files are missing.</summary>
    void FeatureInstanceWasHidden(ActivatedFeatureInstanceData instanceData);
}

/// <summary>Marks a handler whose feature shows on the main map.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class MainMapFeatureAttribute : Attribute;

/// <summary>What the service's dashboard tooling shows of a handler; the game never reads it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FeatureHandlerDescriptionAttribute(string displayName, string versionDescription) : Attribute
{
    public string DisplayName => displayName;

    public string VersionDescription => versionDescription;
}
