/*
 * Tests the two halves of asking for level help. The first builds LevelHelpRequestValidation from
 * fakes, one for each rule, and compares both IsValid and the popups shown by ShowInvalidReason.
 * The second runs RequestLevelHelpTeamOperation on a fiber against a fake service and then checks
 * what was sent, the returned result, the saved RequestState and the request cache, which must
 * agree with each other.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.TeamLevelHelps;
using CorvaneModules.Teams;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// Whether the Level Help button may ask, and the one reason it gives when not; and what a request sends and keeps.
/// </summary>
public sealed class LevelHelpRequestTests
{
    private const string Bonus = "Level Help is not available for Bonus Levels.";
    private const string Inactive = "Level Help is inactive now, but it will come back soon!";
    private const string Untried = "Try the level before requesting help.";

    /// <summary>
    /// The test framework creates the class anew for each case, so localization is built before any
    /// text is looked up.
    /// </summary>
    public LevelHelpRequestTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    /// <summary>
    /// In the row for -1 seconds with one attempt and no obstacle the button is valid, so a
    /// negative number does not mean ended. 0 does, and 120 is still running.
    /// </summary>
    [Theory]
    // A bonus level is named first, even during the cooldown.
    [InlineData(true, true, true, -1, false, 1, false, Bonus)]
    // The cooldown says nothing: the button counts it down.
    [InlineData(false, true, true, -1, false, 0, false, null)]
    [InlineData(false, false, false, -1, false, 1, false, Inactive)]
    // A scheduled run with no second left has ended.
    [InlineData(false, false, true, 0, false, 1, false, Inactive)]
    [InlineData(false, false, true, -1, false, 0, false, Untried)]
    // Past every level there is nothing to ask for, and nothing to say.
    [InlineData(false, false, true, -1, true, 3, false, null)]
    [InlineData(false, false, true, -1, false, 1, true, null)]
    [InlineData(false, false, true, 120, false, 2, true, null)]
    public void TheButtonAsksOnlyWhenEveryRuleHoldsAndOtherwiseSaysTheFirstReason(
        bool bonus,
        bool cooling,
        bool active,
        int secondsLeft,
        bool allBeaten,
        int attempts,
        bool valid,
        string? reason
    )
    {
        var shown = new List<string>();
        // Setting the label is not showing it: the text is copied into shown only on Show, so a
        // popup that was prepared but never opened does not count.
        var label = "";
        var popup = Fake<IInfoPopup>.Of(
            new()
            {
                ["SetLabelText"] = args =>
                {
                    label = (string)args![0]!;
                    return null;
                },
                ["Show"] = _ =>
                {
                    shown.Add(label);
                    return null;
                },
            }
        );
        var validation = new LevelHelpRequestValidation(
            Fake<ILevelProgressState>.Of(new() { ["HasReachedMaxProgress"] = _ => allBeaten }),
            Fake<ICooldown>.Of(new() { ["IsActive"] = _ => cooling }),
            Fake<ITeamLevelHelpActivation>.Of(
                new() { ["IsActive"] = _ => active, ["GetSecondsUntilDeactivation"] = _ => secondsLeft }
            ),
            Fake<ILevelAttemptsTracker>.Of(new() { ["GetAttemptsAtLatestLevel"] = _ => attempts }),
            popup,
            Fake<ILevelHelpBlocker>.Of(
                new() { ["CanUseLevelHelp"] = _ => !bonus, ["GetLocalizedBlockReason"] = _ => Bonus }
            )
        );

        Assert.Equal(valid, validation.IsValid());
        var routine = validation.ShowInvalidReason();
        // Runs the routine to its end without a fiber. Values it yields are dropped, so a nested
        // routine would not be run.
        while (routine.MoveNext()) { }
        // Compares the whole list, so a second popup after the first reason fails as well.
        Assert.Equal(reason is null ? [] : [reason], shown);
    }

    /// <summary>
    /// In the first row the service would accept, but progress 100 is past the highest level, 99,
    /// so nothing is sent. In the second the request goes out and fails, so nothing is kept. Only
    /// the third changes the state and the cache.
    /// </summary>
    [Theory]
    [InlineData(100, true, false, 0)]
    [InlineData(12, false, false, 1)]
    [InlineData(12, true, true, 1)]
    public void ARequestAsksForTheCurrentLevelAndIsKeptOnlyWhenTheServiceTookIt(
        int progress,
        bool heard,
        bool kept,
        int sent
    )
    {
        var requests = new List<LevelHelpRequestData>();
        var created = Fake<ILevelHelpRequestChatMessage>.Of(new() { ["Id"] = _ => "req1" });
        var operations = Fake<ITeamOperations>.Of(
            new()
            {
                ["RequestLevelHelp"] = args =>
                {
                    // The caller reads the answer from the result object it passed in, so the fake
                    // fills that object before it returns a routine that does nothing.
                    requests.Add((LevelHelpRequestData)args![0]!);
                    ((EnumeratorResult<IRequestLevelHelpsRequestResult>)args[1]!).value =
                        Fake<IRequestLevelHelpsRequestResult>.Of(
                            new()
                            {
                                ["DidCompleteWithoutErrors"] = _ => heard,
                                ["CreatedLevelHelpRequest"] = _ => heard ? created : null,
                            }
                        );
                    return Empty();
                },
            }
        );
        var state = new RequestState(
            Fake<ITeamUserAccount>.Of(
                new() { ["MyAccount"] = _ => Fake<CorvaneModules.UserAccounts.IAccount>.Of(new()) }
            ),
            new LocalStorageJSONObject<RequestStateData>(new Slot())
        );
        var cache = new MyLevelHelpRequestCache();
        // The fake HasPassedProgress compares with the row's progress: for level 99 it is true at
        // progress 100 and false at 12. The configured AttemptCount of 4 must reappear in the
        // request.
        var operation = new RequestLevelHelpTeamOperation(
            Fake<IConfigGetter<TeamLevelHelpsConfig>>.Of(
                new() { ["Get"] = _ => new TeamLevelHelpsConfig { AttemptCount = 4 } }
            ),
            Fake<ILevelProgressState>.Of(
                new() { ["GetProgress"] = _ => progress, ["HasPassedProgress"] = args => (int)args![0]! < progress }
            ),
            Fake<IMainLevelsManager>.Of(new() { ["MaxAvailableLevel"] = _ => 99 }),
            operations,
            state,
            cache
        );
        var result = new EnumeratorResult<bool>();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(operation.Execute(result));
        // Stops when Step returns false, and after 10 steps at the latest, so an operation that
        // never ends fails the checks below instead of hanging the run.
        for (var i = 0; i < 10 && fiber.Step(); i++) { }

        Assert.Equal(sent, requests.Count);
        // Assert.All passes on an empty list, so the count above is what proves that a request was
        // sent.
        Assert.All(
            requests,
            data => Assert.Equal((12, 4, "main"), (data.LevelIndex, data.AttemptCount, data.LevelDatabaseId))
        );
        Assert.Equal(kept, result.value);
        Assert.Equal(kept, state.GetState().HasActiveRequest);
        // A request just made has no help yet, so it must be active without being claimable.
        Assert.False(state.GetState().HasClaimableRequest);
        Assert.Equal(kept ? created : null, cache.GetCachedRequest());
    }

    /// <summary>
    /// The yield break makes this an iterator that ends on its first step; returning null instead
    /// would give the caller nothing to run.
    /// </summary>
    private static IEnumerator Empty()
    {
        yield break;
    }

    /// <summary>
    /// Keeps the saved state in memory, so each case starts with no earlier request. After Delete
    /// it looks the same as when new.
    /// </summary>
    private sealed class Slot : ILocalStorageString
    {
        private string text = "";

        public void Save(string data) => text = data;

        public string Load() => text;

        public bool Exists() => text.Length > 0;

        public void Delete() => text = "";
    }
}
