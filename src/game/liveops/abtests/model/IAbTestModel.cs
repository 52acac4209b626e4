namespace CorvaneModules.AbTests;

/// <summary>The player's A/B tests: which the device received, which it carries out, and what the service said of them.</summary>
public interface IAbTestModel
{
    void RegisterAbTestResponder(IAbTestListener abTestListener);

    /// <summary>Asks the service for the client tests and applies the answer.</summary>
    IEnumerator RefreshAbTests();

    void DeactivateTest(AbTest abTest);

    void ActivateTest(AbTest abTest);

    AbTest? GetTestForResponder(IAbTestListener abTestListener);

    void ReportTestConversionEvent(AbTest abTest, IAbTestListener listener);
}

/// <summary>Carries out the tests of one definition.</summary>
public interface IAbTestListener
{
    /// <summary>A new test; the listener activates it through the model if it takes it.</summary>
    void TestReceived(AbTest abTest);

    /// <summary>The service no longer sends this active test.</summary>
    void TestEnded(AbTest abTest);

    void TestChanged(AbTestChange abTestChange);

    IAbTestDefinition GetAbTestDefinition();

    bool IsTestActive();
}

/// <summary>The kind of a test, whose type id the service stores as the test's definition hash.</summary>
public interface IAbTestDefinition
{
    string GetTypeId();

    int GetVersion();

    string GetDisplayName();

    Type GetMetaDataType();

    string GetConversionDescription();
}

/// <summary>The listeners, in registration order.</summary>
public interface IAbTestListenerRegistry
{
    void RegisterAbTestResponder(IAbTestListener abTestListener);

    IAbTestListener? FindResponderForTest(AbTest abTest);

    List<string> GetSupportedAbTestTypeIds();

    AbTest? GetTestForHandler(IAbTestListener abTestListener, List<AbTest> abTests);
}

/// <inheritdoc cref="IAbTestListenerRegistry"/>
public sealed class AbTestListenerRegistry : IAbTestListenerRegistry
{
    private readonly List<IAbTestListener> listeners = [];

    public void RegisterAbTestResponder(IAbTestListener abTestListener)
    {
        ArgumentNullException.ThrowIfNull(abTestListener);
        var typeId = abTestListener.GetAbTestDefinition().GetTypeId();
        if (listeners.Any(listener => listener.GetAbTestDefinition().GetTypeId() == typeId))
            throw new ArgumentException(string.Format("AbTestResponder {0} is already registered!", abTestListener));
        listeners.Add(abTestListener);
    }

    public IAbTestListener? FindResponderForTest(AbTest abTest) =>
        listeners.FirstOrDefault(listener => listener.GetAbTestDefinition().GetTypeId() == abTest.DefinitionHash);

    public List<string> GetSupportedAbTestTypeIds() =>
        [.. listeners.Select(listener => listener.GetAbTestDefinition().GetTypeId())];

    public AbTest? GetTestForHandler(IAbTestListener abTestListener, List<AbTest> abTests)
    {
        var typeId = abTestListener.GetAbTestDefinition().GetTypeId();
        return abTests.FirstOrDefault(test => test.DefinitionHash == typeId);
    }
}
