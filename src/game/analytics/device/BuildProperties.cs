using CorvaneModules.Foundation;

namespace CorvaneModules.SystemInformation;

/// <summary>The asset into which a release build writes its id.</summary>
[SingletonAssetPath("Assets/Resources/BuildProperties.asset")]
public sealed class BuildProperties : SingletonAsset<BuildProperties>, IBuildProperties
{
    public int buildId = -1;

    public int GetBuildId() => buildId;
}

/// <summary>What the build support offers to other modules.</summary>
public sealed record BuildSupportSystem(IBuildProperties BuildProperties) : ISystem;

/// <summary>Offers the build's properties.</summary>
public sealed class BuildSupportSystemBuilder : SystemBuilder<BuildSupportSystem>
{
    public override BuildSupportSystem Build() => new(BuildProperties.Instance);
}
