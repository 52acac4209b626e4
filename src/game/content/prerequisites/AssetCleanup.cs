namespace CorvaneModules.Prerequisites;

/// <summary>How long a fetched asset may lie unused.</summary>
public sealed record ExpirationConfiguration(TimeSpan AssetExpirationTime);

/// <summary>Deletes the fetched assets that have lain unused for too long.</summary>
public sealed class AssetCleanup(
    ICachedPrerequisites cached,
    PrerequisiteCheckerRepository checkers,
    IAnalyticsReporter reporter,
    ExpirationConfiguration expiration,
    ICorvaneDateTime clock
)
{
    public void Cleanup()
    {
        foreach (
            var entry in cached
                .GetAll()
                .Where(entry => clock.UtcNow - entry.LastLoaded > expiration.AssetExpirationTime)
        )
        {
            // Only its resolver can delete an asset, and that may yet register.
            if (checkers.FindChecker(entry.ResolverId) is not IPrerequisiteResolver resolver)
                continue;
            resolver.DeleteAsset(entry.PrerequisiteId);
            cached.RemoveObject(entry.PrerequisiteId, resolver);
            reporter.ReportAssetDeleted(entry.PrerequisiteId, entry.ResolverId);
        }
    }
}
