/*
 * Turns the flat table of counts into packages ready to be stored and sent. Each key is parsed
 * back into its fields; day and version select the package, while hash and name go into its
 * entries.
 */
using CorvaneModules.SystemInformation;

namespace CorvaneModules.Analytics.Verification;

/// <summary>Who and what platform the counts come from.</summary>
public interface IPackageMetaData
{
    string GetPlatform();
    string GetUserId();
}

/// <inheritdoc cref="IPackageMetaData"/>
public sealed class PackageMetaData(string userId) : IPackageMetaData
{
    public string GetPlatform() => SystemInfoHelper.DeviceType.ToUpperInvariant();

    public string GetUserId() => userId;
}

/// <summary>Sorts counts into packages.</summary>
public interface IPackageCreator
{
    IEnumerable<EventCountPackage> Create(IReadOnlyDictionary<string, int> rawCounts);
}

/// <summary>Makes one package for each day and version, in the order their counts first appear.</summary>
public sealed class PackageCreator(IPackageMetaData metaData) : IPackageCreator
{
    /// <summary>
    /// The query is lazy: it runs when PackageStore.Add enumerates it, and a second pass would make
    /// new packages with new ids. Three keys, two sharing day and version, give two packages, with
    /// two entries and one.
    /// </summary>
    public IEnumerable<EventCountPackage> Create(IReadOnlyDictionary<string, int> rawCounts) =>
        from raw in rawCounts
        let keys = EventStorageKeys.Parse(raw.Key)
        let count = new EventCount
        {
            EventSchemaHash = keys.EventSchemaHash,
            EventName = keys.EventName,
            Count = raw.Value,
        }
        group count by (keys.Date, keys.VersionName, keys.VersionCode) into day
        select new EventCountPackage
        {
            // The id is drawn once and stored with the package, so a resend carries it unchanged.
            UserId = metaData.GetUserId(),
            PackageId = Guid.NewGuid().ToString(),
            EventDate = day.Key.Date,
            VersionName = day.Key.VersionName,
            VersionCode = day.Key.VersionCode,
            Platform = metaData.GetPlatform(),
            EventCounts = [.. day],
        };
}
