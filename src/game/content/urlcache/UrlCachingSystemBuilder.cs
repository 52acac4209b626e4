using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;

namespace CorvaneModules.UrlCaching;

/// <summary>What the url caching module offers.</summary>
public sealed record UrlCachingSystem(IUrlCacherFactory UrlCacherFactory) : ISystem;

/// <summary>Builds the url caching module; its factory has no default domain.</summary>
public sealed class UrlCachingSystemBuilder(IAnalytics analytics) : SystemBuilder<UrlCachingSystem>
{
    public override UrlCachingSystem Build() => new(new UrlCacherFactory(analytics));
}
