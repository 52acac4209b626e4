/*
 * Keeps the device's A/B tests in one in-memory state, loaded from a local storage slot when the
 * handler is constructed. Getters read that memory; each mutator goes through Change, which alters
 * a list, saves the whole state to the slot and rebuilds the list of instance and group ids in the
 * user settings. Data runs one way, from the state to the settings: nothing here reads the
 * settings list back.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AbTests;

/// <summary>The tests that the device received and those it carries out.</summary>
public sealed class PersistableState
{
    [JsonSerializable("ReceivedTests")]
    public List<AbTest> ReceivedTests { get; set; } = [];

    [JsonSerializable("ActivatedTests")]
    public List<AbTest> ActivatedTests { get; set; } = [];

    [JsonSerializable("ReceivedServerTests")]
    public List<AbServerTest> ReceivedServerTests { get; set; } = [];
}

/// <summary>One active test group, as the player's saved settings carry it.</summary>
public sealed class PersistedActiveAbTest
{
    [JsonSerializable("InstanceId")]
    public string InstanceId { get; set; } = "";

    [JsonSerializable("GroupId")]
    public string GroupId { get; set; } = "";
}

/// <summary>The player's active test groups in the user settings; the device's copy always stands.</summary>
[SettingsProvider("atps", false)]
public sealed class ActiveTestsPersistableState : IPersistableState<ActiveTestsPersistableState>
{
    [JsonSerializable("ActiveTests")]
    public List<PersistedActiveAbTest> ActiveTests { get; set; } = [];

    /// <summary>
    /// Takes nothing from the other copy, because the list is derived: Change overwrites it whole
    /// from the device's state at the next change.
    /// </summary>
    public void MergeFromOther(ActiveTestsPersistableState newest, ActiveTestsPersistableState? last) { }
}

/// <summary>Keeps the tests in memory and writes every change at once.</summary>
public interface IPersistableStateHandler
{
    List<AbTest> GetActiveTests();
    List<AbTest> GetReceivedTests();
    List<AbServerTest> GetReceivedAbServerTests();
    void AddActivatedAbTest(AbTest abTest);
    void RemoveActiveAbTest(AbTest abTest);
    void AddReceivedAbTest(AbTest abTest);
    void RemoveReceivedAbTest(AbTest abTest);
    void UpdateActivatedAbTest(AbTest abTest);
    void AddReceivedAbServerTest(AbServerTest abServerTest);
    void RemoveReceivedAbServerTest(AbServerTest abServerTest);
    void UpdateAbServerTest(AbServerTest abServerTest);
}

/// <inheritdoc cref="IPersistableStateHandler"/>
public sealed class PersistableStateHandler(
    ILocalStorageObject<PersistableState> slot,
    IUserSettingsGetter<ActiveTestsPersistableState> userSettingsGetter
) : IPersistableStateHandler
{
    private readonly PersistableState state = Loaded(slot);

    /// <summary>
    /// Hands out a new list, so a caller can add or remove tests while looping over it, and editing
    /// the list does not alter the state.
    /// </summary>
    public List<AbTest> GetActiveTests() => [.. state.ActivatedTests];

    public List<AbTest> GetReceivedTests() => [.. state.ReceivedTests];

    public List<AbServerTest> GetReceivedAbServerTests() => [.. state.ReceivedServerTests];

    public void AddActivatedAbTest(AbTest abTest) => Change(() => state.ActivatedTests.Add(abTest));

    public void RemoveActiveAbTest(AbTest abTest) =>
        Change(() => RemoveFirst(state.ActivatedTests, test => test.Id == abTest.Id));

    public void AddReceivedAbTest(AbTest abTest) => Change(() => state.ReceivedTests.Add(abTest));

    public void RemoveReceivedAbTest(AbTest abTest) =>
        Change(() => RemoveFirst(state.ReceivedTests, test => test.Id == abTest.Id));

    public void UpdateActivatedAbTest(AbTest abTest) =>
        Change(() =>
        {
            // Replaces by id and moves the test to the end: updating A in [A, B, C] gives [B, C,
            // A]. A test whose id is not in the list is simply added.
            RemoveFirst(state.ActivatedTests, test => test.Id == abTest.Id);
            state.ActivatedTests.Add(abTest);
        });

    public void AddReceivedAbServerTest(AbServerTest abServerTest) =>
        Change(() => state.ReceivedServerTests.Add(abServerTest));

    public void RemoveReceivedAbServerTest(AbServerTest abServerTest) =>
        Change(() => RemoveFirst(state.ReceivedServerTests, test => test.AbTestId == abServerTest.AbTestId));

    public void UpdateAbServerTest(AbServerTest abServerTest) =>
        Change(() =>
        {
            RemoveFirst(state.ReceivedServerTests, test => test.AbTestId == abServerTest.AbTestId);
            state.ReceivedServerTests.Add(abServerTest);
        });

    private static PersistableState Loaded(ILocalStorageObject<PersistableState> slot)
    {
        var loaded = slot.Load();
        // A list that comes back null becomes an empty one, because the getters and Change
        // enumerate the lists and would throw on null.
        loaded.ReceivedTests ??= [];
        loaded.ActivatedTests ??= [];
        loaded.ReceivedServerTests ??= [];
        return loaded;
    }

    /// <summary>
    /// Removes at most one entry, the first match. Without a match the list stays as it is, so
    /// removing an unknown test is no error, though Change still saves.
    /// </summary>
    private static void RemoveFirst<T>(List<T> list, Predicate<T> match)
    {
        var index = list.FindIndex(match);
        if (index >= 0)
            list.RemoveAt(index);
    }

    private void Change(Action change)
    {
        // Runs first because the save and the settings list below both read what it alters; if it
        // throws, neither is touched.
        change();
        slot.Save(state);
        var copy = userSettingsGetter.Get();
        // Built anew rather than patched, so it cannot drift from the state. Two activated tests
        // and one server test give three entries, the server test last. A received client test
        // counts only once activated, while a server test counts as soon as it is received.
        copy.ActiveTests =
        [
            .. state.ActivatedTests.Select(test => new PersistedActiveAbTest
            {
                InstanceId = test.Id,
                GroupId = test.Group.Id,
            }),
            .. state.ReceivedServerTests.Select(test => new PersistedActiveAbTest
            {
                InstanceId = test.AbTestId,
                GroupId = test.AbTestGroupId,
            }),
        ];
    }
}
