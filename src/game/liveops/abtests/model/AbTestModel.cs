/*
 * Keeps the client tests on the device in step with those the service lists for the player. A
 * refresh drops tests that can no longer be carried out, sends the ids still running, and sorts
 * the reply into new, changed and ended tests. A test is first received and then active, and the
 * state handler holds both lists. For groups other than control the model only tells the listener,
 * which must call back ActivateTest or DeactivateTest to move the test on.
 */
using CorvaneModules.Analytics;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.JSON;

namespace CorvaneModules.AbTests;

/// <summary>Makes the request for the player's client tests.</summary>
public interface IRequestFactory
{
    AbTestsGetRequest GetAbTestsRequest();
}

/// <inheritdoc cref="IRequestFactory"/>
public sealed class RequestFactory(
    ITargetingParametersHandler targetingParameters,
    IPersistableStateHandler state,
    IAbTestListenerRegistry registry,
    CorvaneCloud.Api.IRequestFactory cloudRequests
) : IRequestFactory
{
    public AbTestsGetRequest GetAbTestsRequest() =>
        cloudRequests.CreateAbTestsGetRequest(
            new()
            {
                Running = [.. state.GetActiveTests().Select(test => test.Id)],
                SupportedHashes = registry.GetSupportedAbTestTypeIds(),
                TargetingParameters = targetingParameters.GetTargetingParameters(),
            },
            RequestPriority.Default
        );
}

/// <inheritdoc cref="IAbTestModel"/>
public sealed class AbTestModel(
    IPersistableStateHandler state,
    IRequestFactory requests,
    IChangeUtility changes,
    IAnalyticsReporter reporter,
    IAbTestListenerRegistry registry
) : IAbTestModel
{
    public void RegisterAbTestResponder(IAbTestListener abTestListener) =>
        registry.RegisterAbTestResponder(abTestListener);

    /// <summary>
    /// A coroutine that resumes once the request has run. A failed reply or a null list leaves the
    /// remaining tests as they were, but a successful reply with an empty list ends the active
    /// ones.
    /// </summary>
    public IEnumerator RefreshAbTests()
    {
        // Comes before the request is made, so that a dropped test is not reported to the service
        // as running.
        DropUnsupportedTests();
        var request = requests.GetAbTestsRequest();
        yield return request.Execute();
        if (
            request.GetResponse() is { } response
            && response.WasSuccessful()
            && response.GetResult()?.Tests is { } tests
        )
            HandleNewAbTestData([.. tests.Select(AbTest.From)]);
    }

    /// <summary>A test whose listener is gone, or has another definition version, no longer runs; nobody is told.</summary>
    private void DropUnsupportedTests()
    {
        foreach (var test in state.GetActiveTests())
            if (
                registry.FindResponderForTest(test) is not { } listener
                || listener.GetAbTestDefinition().GetVersion() != test.DefinitionVersion
            )
            {
                state.RemoveActiveAbTest(test);
                reporter.ReportAbTestDeactivatedNoLongerSupported(test);
            }
    }

    public void HandleNewAbTestData(List<AbTest> tests)
    {
        // Keeps the first test of each id and reports each later one: ids A, B, A leave A and B
        // here and give one error.
        List<AbTest> cloud = [];
        foreach (var test in tests)
            if (cloud.Any(kept => kept.Id == test.Id))
                reporter.ReportClientErrorEvent(
                    new ClientErrorEvent(
                        "ReceivedDuplicateAbTestFromServer",
                        AnalyticsReporter.StackTraceText(),
                        data0: test.Id,
                        data1: JsonSerializer.Encode(test)
                    )
                );
            else
                cloud.Add(test);

        var active = state.GetActiveTests();
        var received = state.GetReceivedTests();
        // New means listed but not active, so a test that was received without being activated is
        // announced to its listener again at each refresh.
        foreach (var test in changes.GetNewTests(active, cloud))
            NotifyAboutNewAbTest(test);
        // A test that was never activated ends silently once the service stops listing it.
        foreach (var test in received.Where(test => !cloud.Any(listed => listed.Id == test.Id)))
            state.RemoveReceivedAbTest(test);

        var changed = changes.GetChangedTests(active, tests);
        // All the new groups are stored before any listener is told, so a listener that looks up
        // its test from TestChanged works with the new data.
        foreach (var change in changed)
            state.UpdateActivatedAbTest(change.NewTest);
        foreach (var change in changed)
        {
            registry.FindResponderForTest(change.PreviousTest)?.TestChanged(change);
            reporter.ReportAbTestGroupChanged(change);
        }

        foreach (var test in changes.GetEndedTests(active, cloud))
            NotifyAboutEndedActiveTest(test);
    }

    private void NotifyAboutNewAbTest(AbTest test)
    {
        // Recorded and reported once per id, however often the test is announced. This must happen
        // before activation, because ActivateTest reports an error for a test it does not find
        // among the received ones.
        if (!state.GetReceivedTests().Any(received => received.Id == test.Id))
        {
            reporter.ReportAbTestReceived(test);
            state.AddReceivedAbTest(test);
        }
        // The control group has no behaviour to set up, so its test is activated here without a
        // listener.
        if (test.Group.IsControlGroup)
        {
            ActivateTest(test);
            return;
        }
        // Without a listener the test stays received, and the error is reported again at each
        // refresh that still lists it.
        if (registry.FindResponderForTest(test) is { } listener)
            listener.TestReceived(test);
        else
            ReportTestError("TestReceivedForNonSupportedResponder", test);
    }

    private void NotifyAboutEndedActiveTest(AbTest test)
    {
        // Mirrors the start: a control test is deactivated here, while for other groups the
        // listener's TestEnded has to call DeactivateTest, or the test stays active.
        if (test.Group.IsControlGroup)
            DeactivateTest(test);
        else if (registry.FindResponderForTest(test) is { } listener && listener.IsTestActive())
            listener.TestEnded(test);
    }

    public void ActivateTest(AbTest abTest)
    {
        // Activating an id twice throws, so a listener should call this once per test.
        if (state.GetActiveTests().Any(test => test.Id == abTest.Id))
            throw new InvalidOperationException(
                string.Format("Trying to activate test {0} which is already activated!", abTest.Id)
            );
        state.AddActivatedAbTest(abTest);
        reporter.ReportAbTestActivated(abTest);
        // The error does not undo the activation; the test is active either way.
        if (state.GetReceivedTests().Any(test => test.Id == abTest.Id))
            state.RemoveReceivedAbTest(abTest);
        else
            ReportTestError("activatedNonReceivedTest", abTest);
    }

    public void DeactivateTest(AbTest abTest)
    {
        // Throws for an id that is not active, in which case nothing is removed or reported.
        if (!state.GetActiveTests().Any(test => test.Id == abTest.Id))
            throw new InvalidOperationException(
                string.Format("Trying to deactivate test {0} which is not active!", abTest.Id)
            );
        state.RemoveActiveAbTest(abTest);
        reporter.ReportAbTestDeactivated(abTest);
    }

    /// <summary>
    /// Searches the active tests only, so a listener must activate a received test before asking
    /// for it here.
    /// </summary>
    public AbTest? GetTestForResponder(IAbTestListener abTestListener) =>
        registry.GetTestForHandler(abTestListener, state.GetActiveTests());

    public void ReportTestConversionEvent(AbTest abTest, IAbTestListener listener) =>
        reporter.ReportAbTestConversion(abTest, listener.GetAbTestDefinition().GetConversionDescription());

    /// <summary>A client error about one test, which it carries whole.</summary>
    private void ReportTestError(string name, AbTest test) =>
        reporter.ReportClientErrorEvent(
            new ClientErrorEvent(
                name,
                AnalyticsReporter.StackTraceText(),
                data0: test.Id,
                data1: JsonText.WritePretty(JsonSerializer.ObjectToHashtable(test))
            )
        );
}
