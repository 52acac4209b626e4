namespace CorvaneModules.Analytics.Verification;

/// <summary>Where on a collector a game's counts go.</summary>
public sealed class ServicePath(string path, string appId)
{
    public string GetPath() => path + appId;
}

/// <summary>Sends packages one by one, until none is left or one does not get through.</summary>
public sealed class PackageUploader(ICollectorLoadBalancer loadBalancer, ServicePath servicePath)
{
    private readonly Fiber fiber = new();
    private readonly Queue<EventCountPackage> packagesToUpload = [];

    /// <summary>Also raised for a package that the collector refused, since sending it again would not help.</summary>
    public event Action<EventCountPackage> PackageUploaded = delegate { };

    public bool IsUploading() => !fiber.IsTerminated;

    public void UpLoadPackages(IEnumerable<EventCountPackage> packages)
    {
        // While offline, every event offers the same packages again.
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
            var request = CollectorProtocol.Post(
                loadBalancer.ActiveCollector() + servicePath.GetPath(),
                JsonSerializer.Encode(package)
            );
            yield return request;
            if (request.Error is not null)
                yield break;
            if (CollectorProtocol.ResultOf(request) <= ReturnCode.RetryLater)
            {
                loadBalancer.FailoverToNextCollector();
                yield break;
            }
            PackageUploaded(package);
        }
    }
}
