using ConfigSchema;
using CorvaneModules.AbTests;

namespace Moravel.AbTests;

/// <summary>One of the four ways to open a level, as the test's configuration names it.</summary>
public readonly record struct LevelIntroAnimationsSetup(string value)
{
    public const string ControlHasGoalHasFade = nameof(ControlHasGoalHasFade);
    public const string NoGoalHasFade = nameof(NoGoalHasFade);
    public const string HasGoalNoFade = nameof(HasGoalNoFade);
    public const string NoGoalNoFade = nameof(NoGoalNoFade);

    public static implicit operator string(LevelIntroAnimationsSetup setup) => setup.value;

    public static implicit operator LevelIntroAnimationsSetup(string value) => new(value);

    public override string ToString() => value;

    public static IEnumerable<string> Values() => [ControlHasGoalHasFade, NoGoalHasFade, HasGoalNoFade, NoGoalNoFade];
}

/// <summary>The parameters of a group of the level intro test.</summary>
public sealed class LevelIntroAnimationsAbTestMetaData : AbTestMetaData
{
    [
        JsonSerializable(""),
        ConfigSchema.Required,
        Description("Animations"),
        StringEnum(typeof(Moravel.AbTests.LevelIntroAnimationsSetup), "Values")
    ]
    public string LevelIntroAnimationsSetup { get; set; } = "";
}

/// <summary>The group that this client's level intros follow.</summary>
public static class LevelIntroAnimationsAbTestGroups
{
    public enum Group
    {
        ControlHasGoalHasFade = 0,
        NoGoalHasFade = 1,
        HasGoalNoFade = 2,
        NoGoalNoFade = 3,
    }

    static LevelIntroAnimationsAbTestGroups() =>
        StaticState.Register(typeof(LevelIntroAnimationsAbTestGroups), () => ClientGroup = Group.ControlHasGoalHasFade);

    public static Group ClientGroup { get; set; } = Group.ControlHasGoalHasFade;

    /// <summary>Whether the goal bar plays its intro.</summary>
    public static bool HasGoalIntro => ClientGroup is Group.ControlHasGoalHasFade or Group.HasGoalNoFade;

    /// <summary>Whether the board fades in and out.</summary>
    public static bool HasBoardFade => ClientGroup is Group.ControlHasGoalHasFade or Group.NoGoalHasFade;
}

/// <summary>With or without the goal bar's intro, and with or without the board's fade.</summary>
public sealed class LevelIntroAnimationsAbTestDefinition(IMetaDataDefinitionGenerator definitionGenerator)
    : AbTestDefinition<LevelIntroAnimationsAbTestMetaData>(definitionGenerator)
{
    public override string GetConversionDescription() =>
        "Testing combinations of using or removing the goal bar and game-board fade animations.";

    public override int GetVersion() => 1;

    public override string GetDisplayName() => "QIRTA-6498 Test level intro animations.";
}

/// <summary>Turns the group the service assigned into the client's group; everyone else is in the control group.</summary>
public sealed class LevelIntroAnimationsAbTestListener : AbTestListener<AbTestMetaData>
{
    public LevelIntroAnimationsAbTestListener(IAbTestModel abTestModel, IAbTestDefinition definition)
        : base(abTestModel, definition) => SetupTestGroupBehaviour();

    public override void TestReceived(AbTest abTest)
    {
        abTestModel.ActivateTest(abTest);
        SetupTestGroupBehaviour();
    }

    public override void TestEnded(AbTest abTest)
    {
        abTestModel.DeactivateTest(abTest);
        SetAsControlGroupBehaviour();
    }

    public override void TestChanged(AbTestChange abTestChange) { }

    private void SetupTestGroupBehaviour()
    {
        if (abTestModel.GetTestForResponder(this) is not { Group: { IsControlGroup: false, MetaData: { } table } })
        {
            SetAsControlGroupBehaviour();
            return;
        }
        // The service's editor keys the one value by the empty name; any key will do.
        var setup = table.Values.OfType<string>().FirstOrDefault() ?? "";
        LevelIntroAnimationsAbTestGroups.ClientGroup = setup switch
        {
            LevelIntroAnimationsSetup.NoGoalHasFade => LevelIntroAnimationsAbTestGroups.Group.NoGoalHasFade,
            LevelIntroAnimationsSetup.HasGoalNoFade => LevelIntroAnimationsAbTestGroups.Group.HasGoalNoFade,
            LevelIntroAnimationsSetup.NoGoalNoFade => LevelIntroAnimationsAbTestGroups.Group.NoGoalNoFade,
            _ => LevelIntroAnimationsAbTestGroups.Group.ControlHasGoalHasFade,
        };
    }

    private static void SetAsControlGroupBehaviour() =>
        LevelIntroAnimationsAbTestGroups.ClientGroup = LevelIntroAnimationsAbTestGroups.Group.ControlHasGoalHasFade;
}
