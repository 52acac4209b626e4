using CorvaneModules.Foundation;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Gives the scheme and host of the game service.</summary>
public interface ICloudUrlProvider
{
    string GetCloudUrl();
}

/// <summary>Prefers a stored override to the build's own address.</summary>
public sealed class CloudUrlProvider(IConstantsProvider constants, IPersistableCloudUrlCache cache) : ICloudUrlProvider
{
    public string GetCloudUrl() =>
        cache.GetCloudUrl() is { Length: > 0 } url ? url : constants.GetConstantValue("CLOUD_URL");
}
