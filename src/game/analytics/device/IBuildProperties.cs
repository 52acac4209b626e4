namespace CorvaneModules.SystemInformation;

/// <summary>What the build process recorded about this build.</summary>
public interface IBuildProperties
{
    /// <summary>-1 when the build did not set one.</summary>
    int GetBuildId();
}
