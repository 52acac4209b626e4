namespace CorvaneModules.Analytics.Verification;

/// <summary>Sends packages to the count service, and says when one arrived.</summary>
public interface IPackageUploader
{
    event Action<EventCountPackage> PackageUploaded;
    void UpLoadPackages(IEnumerable<EventCountPackage> packages);
    bool IsUploading();
}

/// <summary>Sends packages one by one, until none is left or one does not get through.</summary>
public sealed class PackageUploader(IRequestFactory requestFactory) : IPackageUploader
{
    private readonly Fiber fiber = new();
    private readonly Queue<EventCountPackage> packagesToUpload = [];

    /// <summary>Also raised for a package that the collector refused, since sending it again would not help.</summary>
    public event Action<EventCountPackage> PackageUploaded = delegate { };

    public bool IsUploading() => !fiber.IsTerminated;

    public void UpLoadPackages(IEnumerable<EventCountPackage> packages)
    {
        // While offline, every event offers the same packages again; a package waits in the queue once.
        foreach (var package in packages)
            if (!packagesToUpload.Contains(package))
                packagesToUpload.Enqueue(package);
        if (!IsUploading())
            fiber.Start(Upload());
    }

    private IEnumerator Upload()
    {
        while (packagesToUpload.TryDequeue(out var package))
        {
            var request = requestFactory.CreateRequest(package);
            yield return request.Run();
            // No connection or an error status: the package stays stored and goes at the next start of uploading.
            if (request.GetErrorMessage() is not null)
                yield break;
            if (request.GetResponse().ResponseCode <= ReturnCode.RetryLater)
            {
                requestFactory.FailoverToNextCollector();
                yield break;
            }
            PackageUploaded(package);
        }
    }
}
