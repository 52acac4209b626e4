/*
 * Building this system already chooses the tutorials: the listener's constructor applies the group
 * of the active test, or the control set if there is none, to the conditions held by testRule.
 * Those lists must therefore be filled before Build is called.
 */
using CorvaneModules.AbTests;
using CorvaneModules.Foundation;
using CorvaneModules.ViewTutorials;

namespace Moravel.AbTests;

/// <summary>The intro tutorials test.</summary>
public sealed record IntroTutorialsAbTestSystem(IntroTutorialsTaskAbTestListener Listener) : ISystem;

/// <summary>Builds the intro tutorials test.</summary>
public sealed class IntroTutorialsAbTestSystemBuilder(
    IAbTestModel abTestModel,
    ITutorialConditionsAbTestRule testRule,
    ITutorialPersistence tutorialPersistence,
    IInventoryManager inventoryManager
) : SystemBuilder<IntroTutorialsAbTestSystem>
{
    public override IntroTutorialsAbTestSystem Build() =>
        new(
            new(
                abTestModel,
                new IntroTutorialsTaskAbTestDefinition(new MetaDataDefinitionGenerator()),
                testRule,
                tutorialPersistence,
                inventoryManager
            )
        );
}
