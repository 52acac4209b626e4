using CorvaneModules.SystemInformation;

namespace CorvaneModules.Analytics.Verification;

/// <summary>Sorts counts into packages, one for each day and version.</summary>
public sealed class PackageCreator(string userId)
{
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
            UserId = userId,
            PackageId = Guid.NewGuid().ToString(),
            EventDate = day.Key.Date,
            VersionName = day.Key.VersionName,
            VersionCode = day.Key.VersionCode,
            Platform = SystemInfoHelper.DeviceType.ToUpperInvariant(),
            EventCounts = [.. day],
        };
}
