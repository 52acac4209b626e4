namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>Makes the unexecuted request of any endpoint; each area's "Endpoints" file adds its own operations.</summary>
public partial interface IRequestFactory
{
    /// <summary>What the requests run through, and all that a test has to replace.</summary>
    protected ICloudRequestRunner Runner { get; }
}

/// <summary>The endpoint catalogue over one request runner.</summary>
public sealed class RequestFactory(ICloudRequestRunner runner) : IRequestFactory
{
    ICloudRequestRunner IRequestFactory.Runner => runner;
}
