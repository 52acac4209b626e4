namespace Moravel.Teaser;

/// <summary>The app's version, as the store names it.</summary>
public interface ISystemInfoHelper
{
    string BundleShortVersion { get; }
}

/// <inheritdoc/>
public sealed class SystemInfoHelperAdapter : ISystemInfoHelper
{
    public string BundleShortVersion => CorvaneModules.SystemInformation.SystemInfoHelper.BundleShortVersion;
}
