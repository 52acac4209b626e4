namespace CorvaneModules.AbTests;

/// <summary>
/// A listener whose test sets a behaviour for the player's group: set when a test is received, and again by the
/// listener's constructor for the test already running; undone when the test ends. A changed group takes effect at
/// the next start.
/// </summary>
public abstract class GroupBehaviourAbTestListener<TMetaData>(IAbTestModel abTestModel, IAbTestDefinition definition)
    : AbTestListener<TMetaData>(abTestModel, definition)
    where TMetaData : AbTestMetaData
{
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

    public abstract void SetupTestGroupBehaviour();

    public abstract void TeardownTestGroupBehaviour();
}
