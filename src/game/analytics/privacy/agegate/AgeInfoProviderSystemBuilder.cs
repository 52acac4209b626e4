using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.AgeInfo;

/// <summary>What the gate's configuration offers.</summary>
public sealed record AgeInfoProviderSystem(AgeInfoManager.IDataProvider AgeInfoProvider) : ISystem;

/// <summary>Builds the game's configuration of the gate.</summary>
public sealed class AgeInfoProviderSystemBuilder(IConfigurationManager configurationManager)
    : SystemBuilder<AgeInfoProviderSystem>
{
    public override AgeInfoProviderSystem Build() => new(new AgeInfoProvider(configurationManager));
}
