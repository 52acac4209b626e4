using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.AgeInfo;

/// <summary>The game's configuration of the gate. A player who is too young is not told why the gate stays.</summary>
public sealed class AgeInfoProvider(IConfigurationManager configurationManager) : AgeInfoManager.IDataProvider
{
    public AgeInfoConfig Config => configurationManager.GetConfig<AgeInfoConfig>();

    public void ShowInvalidAgeView(int ageThreshold) { }
}

/// <summary>What the gate's configuration offers.</summary>
public sealed record AgeInfoProviderSystem(AgeInfoManager.IDataProvider AgeInfoProvider) : ISystem;

/// <summary>Builds the game's configuration of the gate.</summary>
public sealed class AgeInfoProviderSystemBuilder(IConfigurationManager configurationManager)
    : SystemBuilder<AgeInfoProviderSystem>
{
    public override AgeInfoProviderSystem Build() => new(new AgeInfoProvider(configurationManager));
}
