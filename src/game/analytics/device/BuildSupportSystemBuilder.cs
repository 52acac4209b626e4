using CorvaneModules.Foundation;

namespace CorvaneModules.SystemInformation;

/// <summary>What the build support offers to other modules.</summary>
public sealed record BuildSupportSystem(IBuildProperties BuildProperties) : ISystem;

/// <summary>Offers the build's properties.</summary>
public sealed class BuildSupportSystemBuilder : SystemBuilder<BuildSupportSystem>
{
    public override BuildSupportSystem Build() => new(BuildProperties.Instance);
}
