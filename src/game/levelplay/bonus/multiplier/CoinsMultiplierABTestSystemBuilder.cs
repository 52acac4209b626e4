using CorvaneModules.AbTests;
using CorvaneModules.Foundation;

namespace CorvaneModules.BonusLevels;

/// <summary>The coins multiplier test, whose listener every game board asks.</summary>
public sealed record CoinsMultiplierAbTestSystem(CoinsMultiplierAbTestListener Listener) : ISystem;

/// <summary>Builds the coins multiplier test; the boot hands its listener to every game board.</summary>
public sealed class CoinsMultiplierABTestSystemBuilder(IAbTestModel abTestModel)
    : SystemBuilder<CoinsMultiplierAbTestSystem>
{
    public override CoinsMultiplierAbTestSystem Build() =>
        new(new(abTestModel, new CoinsMultiplierAbTestDefinition(new MetaDataDefinitionGenerator())));
}
