using ConfigSchema;
using CorvaneModules.AbTests;

namespace CorvaneModules.BonusLevels;

/// <summary>The parameters of a group of the coins multiplier test.</summary>
public sealed class CoinsMultiplierAbTestMetaData : AbTestMetaData
{
    [
        JsonSerializable("CoinsMultiplier"),
        Description("The multiplier for coins collected by a player in a bonus level")
    ]
    public int CoinsMultiplier { get; set; }
}

/// <summary>Multiplies the coins that a bonus level's board pays out.</summary>
public sealed class CoinsMultiplierAbTestDefinition(IMetaDataDefinitionGenerator definitionGenerator)
    : AbTestDefinition<CoinsMultiplierAbTestMetaData>(definitionGenerator)
{
    /// <summary>The test reports no conversion of its own.</summary>
    public override string GetConversionDescription() =>
        throw new NotSupportedException("The coins multiplier test reports no conversion.");

    public override int GetVersion() => 1;

    public override string GetDisplayName() => "Coins Multiplier";
}

/// <summary>Holds the factor on a bonus level's coins: 1, unless the player is in a test group that raises it.</summary>
public sealed class CoinsMultiplierAbTestListener : AbTestListener<CoinsMultiplierAbTestMetaData>
{
    public CoinsMultiplierAbTestListener(IAbTestModel abTestModel, IAbTestDefinition definition)
        : base(abTestModel, definition) => SetupTestGroupBehaviour();

    /// <summary>Not stored: each start takes it from the test that the model holds.</summary>
    public int CoinsMultiplier { get; private set; } = 1;

    public override void TestReceived(AbTest abTest)
    {
        abTestModel.ActivateTest(abTest);
        SetupTestGroupBehaviour();
    }

    public override void TestEnded(AbTest abTest)
    {
        abTestModel.DeactivateTest(abTest);
        TeardownTestGroupBehaviour();
    }

    public override void TestChanged(AbTestChange abTestChange) { }

    public void SetupTestGroupBehaviour()
    {
        if (IsInTestGroup && GetMetaData() is { } parameters)
            CoinsMultiplier = parameters.CoinsMultiplier;
    }

    public void TeardownTestGroupBehaviour() => CoinsMultiplier = 1;
}
