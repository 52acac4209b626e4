/*
 * Decides which of three sets of intro tutorials may run, from a string in the config of the
 * player's group. The listener reads that string from the active test, once when constructed and
 * once when a test is received, and passes the choice to the rule, which sets DisableByAbTest on
 * the conditions of the three lists. No active test, or a string it does not know, leads to the
 * control set. One group also gets a star, but only at the moment its test is received.
 */
using ConfigSchema;
using CorvaneModules.AbTests;
using CorvaneModules.ViewTutorials;

namespace Moravel.AbTests;

/// <summary>The parameters of a group of the intro tutorials test.</summary>
public sealed class IntroTutorialsAbTestMetadata : AbTestMetaData
{
    [
        JsonSerializable("TutorialTestMode"),
        ConfigSchema.Required,
        Description("Which intro tutorials will be triggered")
    ]
    public string IntroTutorialsSetup { get; set; } = "";
}

/// <summary>Three ways into the game, each a set of intro tutorials.</summary>
public sealed class IntroTutorialsTaskAbTestDefinition(IMetaDataDefinitionGenerator definitionGenerator)
    : AbTestDefinition<IntroTutorialsAbTestMetadata>(definitionGenerator)
{
    public override string GetConversionDescription() =>
        "Shows some player different flows in the intro tutorials to test their behaviour.";

    /// <summary>
    /// AbTestModel removes an active test whose DefinitionVersion differs from this number. With 3
    /// here, a stored test of version 2 is dropped at the next refresh, so raising the number ends
    /// the test for players already in it.
    /// </summary>
    public override int GetVersion() => 3;

    public override string GetDisplayName() => "IntroTutorialsAbTest";
}

/// <summary>Lets the tutorials of one group run and holds back those of the others.</summary>
public interface ITutorialConditionsAbTestRule
{
    void EnableControlGroup();

    void EnableTestGroupA();

    void EnableTestGroupB();
}

/// <inheritdoc cref="ITutorialConditionsAbTestRule"/>
public sealed class IntroTutorialsConditionsAbTestRule(
    List<ITutorialConditionAbTest> conditionsOnControlGroup,
    List<ITutorialConditionAbTest> conditionsOnTestGroupA,
    List<ITutorialConditionAbTest> conditionsOnTestGroupB
) : ITutorialConditionsAbTestRule
{
    public void EnableControlGroup() => Enable(conditionsOnControlGroup);

    public void EnableTestGroupA() => Enable(conditionsOnTestGroupA);

    public void EnableTestGroupB() => Enable(conditionsOnTestGroupB);

    private void Enable(List<ITutorialConditionAbTest> chosen)
    {
        // Every list is written on each call, so a switch from one group to another needs no reset
        // first. The lists are compared by reference, not by content. A condition belongs in one
        // list only, as the last list that holds it decides its flag.
        foreach (var list in new[] { conditionsOnControlGroup, conditionsOnTestGroupA, conditionsOnTestGroupB })
        foreach (var condition in list)
            condition.DisableByAbTest = list != chosen;
    }
}

/// <summary>Chooses the intro tutorials by the player's group; a player past the intro is never put in the test.</summary>
/// <remarks>It reads the group's table itself, so its parameter record is the empty one while its definition's is not.</remarks>
public sealed class IntroTutorialsTaskAbTestListener : AbTestListener<AbTestMetaData>
{
    private const string PlayLevelFirst = BootPresentation.IntroTutorialsVersionSetup.PLAY_LEVEL_VERSION;
    private const string StartWithStar = BootPresentation.IntroTutorialsVersionSetup.STAR_START_VERSION;

    private readonly ITutorialConditionsAbTestRule testRule;
    private readonly ITutorialPersistence tutorialPersistence;
    private readonly IInventoryManager inventoryManager;

    public IntroTutorialsTaskAbTestListener(
        IAbTestModel abTestModel,
        IAbTestDefinition definition,
        ITutorialConditionsAbTestRule testRule,
        ITutorialPersistence tutorialPersistence,
        IInventoryManager inventoryManager
    )
        : base(abTestModel, definition)
    {
        (this.testRule, this.tutorialPersistence, this.inventoryManager) = (
            testRule,
            tutorialPersistence,
            inventoryManager
        );
        // Applies the group of a test that is already active. The fields must be set before this
        // call because it uses the rule, and firstTime is false so that a star once spent is not
        // given again at a later start.
        SetupTestGroupBehaviour(firstTime: false);
    }

    public override void TestReceived(AbTest abTest)
    {
        // Returning here leaves the test received but not active, so the model offers it again at
        // the next refresh and this check is repeated. Tests of the control group do not pass
        // through here, as the model activates them itself.
        if (
            tutorialPersistence.HasCompletedTutorial("IntroComplete")
            || tutorialPersistence.HasCompletedTutorial("FirstLevelComplete")
        )
            return;
        // Activation has to come first: the setup looks for the group among the active tests and
        // would otherwise fall back to the control tutorials.
        abTestModel.ActivateTest(abTest);
        SetupTestGroupBehaviour(firstTime: true);
    }

    public override void TestEnded(AbTest abTest)
    {
        abTestModel.DeactivateTest(abTest);
        // Only the tutorials go back to the control set; a star given on receipt stays with the
        // player.
        testRule.EnableControlGroup();
    }

    /// <summary>
    /// The model has already stored the new group when it calls this. The tutorials stay as they
    /// are until a new listener is constructed and reads that group.
    /// </summary>
    public override void TestChanged(AbTestChange abTestChange) { }

    public void SetupTestGroupBehaviour(bool firstTime)
    {
        var table = IsInTestGroup ? abTestModel.GetTestForResponder(this)?.Group.MetaData : null;
        // Takes the first string among the values, whatever its key, so the table should hold just
        // one. Values of other types are skipped, and a null table gives the empty string.
        var mode = table?.Values.OfType<string>().FirstOrDefault() ?? "";
        switch (mode)
        {
            case PlayLevelFirst:
                testRule.EnableTestGroupA();
                break;
            case StartWithStar:
                // Brings a player without a star up to one: an amount of 0 becomes 1, while an
                // amount of 2 stays 2.
                if (firstTime && inventoryManager.GetAmount(new InventoryItem(InventoryItem.Star)) == 0)
                    inventoryManager.Add(new InventoryItem(InventoryItem.Star), 1, "AbTestStartWithStar");
                testRule.EnableTestGroupB();
                break;
            default:
                testRule.EnableControlGroup();
                break;
        }
    }
}
