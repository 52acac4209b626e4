/*
 * Building this system already changes the placements and the piggy bank, because the listener's
 * constructor applies its limits at once. That holds for players outside a test group too, who get
 * an override of int.MaxValue views. The farthest unlocked level is also read then, so
 * mainLevelsManager must know the player's progress before Build is called.
 */
using CorvaneModules.AbTests;
using CorvaneModules.Foundation;
using CorvaneModules.MainLevels;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.Placements;

namespace Moravel.AbTests;

/// <summary>The monetization placement view limit test.</summary>
public sealed record MonetizationPlacementViewLimitAbTestSystem(MonetizationPlacementViewLimitAbTestListener Listener)
    : ISystem;

/// <summary>Builds the monetization placement view limit test.</summary>
public sealed class MonetizationPlacementViewLimitAbTestSystemBuilder(
    IAbTestModel abTestModel,
    IMainLevelsManager mainLevelsManager,
    IPlacementRunner placementRunner,
    IPiggyBank piggyBank
) : SystemBuilder<MonetizationPlacementViewLimitAbTestSystem>
{
    public override MonetizationPlacementViewLimitAbTestSystem Build() =>
        new(
            new(
                abTestModel,
                new MonetizationPlacementViewLimitAbTestDefinition(new MetaDataDefinitionGenerator()),
                mainLevelsManager,
                placementRunner,
                piggyBank
            )
        );
}
