/*
 * Remembers in local storage which availability was last reported for each instance id, so that an
 * event goes out only on a change. The state is loaded once in the constructor, changed in memory
 * and written back whole after each change.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager.Analytics;

/// <summary>The availability last reported for each instance.</summary>
public sealed class FeatureAvailabilityPersistableState
{
    [JsonSerializable("FeatureAvailability")]
    public Dictionary<string, bool> Availability { get; set; } = [];
}

/// <summary>Reports an instance's availability when it changes, with the reason when it is unavailable.</summary>
public interface IFeatureAvailabilityModel
{
    /// <summary>
    /// The last two flags only shape the reason; they do not decide whether an event is sent.
    /// </summary>
    void UpdateFeatureAvailabilityAndLogAnalyticsEvent(
        FeatureData featureData,
        bool isAvailable,
        bool areFeatureAssetsAvailable,
        bool isMetaDataVersionCompatible
    );

    void EnsureFeatureIsRemoved(string featureId);
}

/// <inheritdoc cref="IFeatureAvailabilityModel"/>
public sealed class FeatureAvailabilityModel : IFeatureAvailabilityModel
{
    private readonly IFeatureManagerAnalytics analytics;
    private readonly ILocalStorageObject<FeatureAvailabilityPersistableState> store;
    private readonly FeatureAvailabilityPersistableState state;

    public FeatureAvailabilityModel(IFeatureManagerAnalytics analytics)
        : this(
            analytics,
            LocalStorageJSONObject.Signed<FeatureAvailabilityPersistableState>(
                "FeatureAvailabilityModel",
                "PersistedState"
            )
        ) { }

    public FeatureAvailabilityModel(
        IFeatureManagerAnalytics analytics,
        ILocalStorageObject<FeatureAvailabilityPersistableState> store
    )
    {
        (this.analytics, this.store) = (analytics, store);
        state = store.Load();
        // Loading can leave null here despite the property's initializer, and the lookups below
        // would then throw.
        state.Availability ??= [];
    }

    public void UpdateFeatureAvailabilityAndLogAnalyticsEvent(
        FeatureData featureData,
        bool isAvailable,
        bool areFeatureAssetsAvailable,
        bool isMetaDataVersionCompatible
    )
    {
        // An id without an entry counts as a change, so a first report goes out even for false. A
        // new reason alone does not: an instance that stays unavailable is not reported again.
        if (state.Availability.TryGetValue(featureData.Id, out var was) && was == isAvailable)
            return;
        if (isAvailable)
            analytics.LogFeatureAvailableEvent(featureData);
        else
            analytics.LogFeatureUnAvailableEvent(
                featureData,
                (isMetaDataVersionCompatible, areFeatureAssetsAvailable) switch
                {
                    (true, true) => "other",
                    (true, false) => "assetsNotAvailable",
                    (false, true) => "metaDataVersionIncompatible",
                    (false, false) => "assetsNotAvailable,metaDataVersionIncompatible",
                }
            );
        // Stored after logging, so if logging throws, the next call tries again.
        state.Availability[featureData.Id] = isAvailable;
        store.Save(state);
    }

    public void EnsureFeatureIsRemoved(string featureId)
    {
        // Once removed, the id counts as never reported, and its next update logs an event again.
        // An unknown id causes no write.
        if (state.Availability.Remove(featureId))
            store.Save(state);
    }
}
