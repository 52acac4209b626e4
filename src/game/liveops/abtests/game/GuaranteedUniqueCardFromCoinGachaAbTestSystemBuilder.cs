/*
 * Building this system already acts on the gacha: Build gives the listener a new definition, and
 * the listener's constructor writes the coin pull guarantee straight away. It is false unless the
 * player's running test asks for it, so it is set even with no test.
 */
using CorvaneModules.AbTests;
using CorvaneModules.Foundation;
using CorvaneModules.Gacha;

namespace Moravel.AbTests;

/// <summary>The guaranteed unique card test.</summary>
public sealed record GuaranteedUniqueCardFromCoinGachaAbTestSystem(
    GuaranteedUniqueCardFromCoinGachaAbTestListener Listener
) : ISystem;

/// <summary>Builds the guaranteed unique card test.</summary>
public sealed class GuaranteedUniqueCardFromCoinGachaAbTestSystemBuilder(
    IAbTestModel abTestModel,
    IGachaSystemFeatureDataProvider gachaSystemFeatureDataProvider
) : SystemBuilder<GuaranteedUniqueCardFromCoinGachaAbTestSystem>
{
    public override GuaranteedUniqueCardFromCoinGachaAbTestSystem Build() =>
        new(
            new(
                abTestModel,
                new GuaranteedUniqueCardFromCoinGachaAbTestDefinition(new MetaDataDefinitionGenerator()),
                gachaSystemFeatureDataProvider
            )
        );
}
