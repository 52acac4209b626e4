/*
 * Works out what changed between the tests held on the device and those in a reply, for client
 * tests and for server tests. Tests are matched by id alone: an id on one side only is new or
 * ended, and an id on both sides with different group ids is changed. The methods keep no state
 * and leave the lists they are given untouched; acting on the result is up to the caller.
 */
namespace CorvaneModules.AbTests;

/// <summary>Compares the tests that the device holds with those the service sent.</summary>
public interface IChangeUtility
{
    List<AbTest> GetNewTests(List<AbTest> activeTests, List<AbTest> cloudTests);
    List<AbTest> GetEndedTests(List<AbTest> activeTests, List<AbTest> cloudTests);
    List<AbServerTest> GetNewServerTests(List<AbServerTest> activeTests, List<AbServerTest> cloudTests);
    List<AbTestChange> GetChangedTests(List<AbTest> activeAbTests, List<AbTest> receivedAbTests);
    List<AbServerTest> GetEndedServerTests(
        List<AbServerTest> activeTests,
        List<AbServerTest> cloudTests,
        string endPoint
    );
    List<AbServerTestChange> GetChangedAbServerTests(
        List<AbServerTest> abServerTests,
        List<AbServerTest> receivedAbServerTests
    );
}

/// <inheritdoc cref="IChangeUtility"/>
public sealed class ChangeUtility : IChangeUtility
{
    /// <summary>
    /// With A and B active and B and C sent, this gives C, while GetEndedTests gives A. B is in
    /// neither result, even if its group differs.
    /// </summary>
    public List<AbTest> GetNewTests(List<AbTest> activeTests, List<AbTest> cloudTests) =>
        [.. cloudTests.Where(cloud => !activeTests.Any(active => active.Id == cloud.Id))];

    public List<AbTest> GetEndedTests(List<AbTest> activeTests, List<AbTest> cloudTests) =>
        [.. activeTests.Where(active => !cloudTests.Any(cloud => cloud.Id == active.Id))];

    public List<AbServerTest> GetNewServerTests(List<AbServerTest> activeTests, List<AbServerTest> cloudTests) =>
        [.. cloudTests.Where(cloud => !activeTests.Any(active => active.AbTestId == cloud.AbTestId))];

    /// <summary>Every arrived test against every active one of its id in another group, duplicates included.</summary>
    public List<AbTestChange> GetChangedTests(List<AbTest> activeAbTests, List<AbTest> receivedAbTests) =>
        [
            .. from arrived in receivedAbTests
            from active in activeAbTests
            where active.Id == arrived.Id && active.Group.Id != arrived.Group.Id
            select new AbTestChange(active, arrived),
        ];

    /// <summary>
    /// Only tests that came from this endpoint can end, since its reply says nothing about the
    /// others. With A from one endpoint and B from another, an empty reply from the first ends A
    /// and keeps B.
    /// </summary>
    public List<AbServerTest> GetEndedServerTests(
        List<AbServerTest> activeTests,
        List<AbServerTest> cloudTests,
        string endPoint
    ) =>
        [
            .. activeTests.Where(active =>
                active.EndPointUrl == endPoint && !cloudTests.Any(cloud => cloud.AbTestId == active.AbTestId)
            ),
        ];

    /// <summary>
    /// Only the group id is compared, so a new config or asset bundle within the same group is not
    /// a change. A stored test in group 1 that arrives in group 2 gives one change, with the stored
    /// test as the previous one.
    /// </summary>
    public List<AbServerTestChange> GetChangedAbServerTests(
        List<AbServerTest> abServerTests,
        List<AbServerTest> receivedAbServerTests
    ) =>
        [
            .. from arrived in receivedAbServerTests
            from stored in abServerTests
            where stored.AbTestId == arrived.AbTestId && stored.AbTestGroupId != arrived.AbTestGroupId
            select new AbServerTestChange(stored, arrived),
        ];
}
