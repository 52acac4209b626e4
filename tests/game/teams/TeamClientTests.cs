/*
 * Tests two pieces of the team client with hand-made doubles: the poller that asks for the unread
 * count, and the placement that introduces teams. Nothing runs by itself: a manual fiber moves
 * when stepped, and the clock changes when a test sets it. The doubles raise events and hold the
 * stored strings, so each assertion reads what was asked, shown or saved. In the poller test every
 * phase continues from the clock, slot and count the phase before it left.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Placements;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.TeamInboxForRureze;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.UserAccounts;
using CorvaneModules.ViewAssetBundles;
using Moravel.Teams;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamClientTests
{
    [Fact]
    public void TheInboxPollerAsksAtOnceKeepsTheIntervalItStartedWithAndPausesWhileTheInboxShowsOrThePlayerHasNoProfile()
    {
        var inbox = new FakeInbox();
        var viewed = new Flag();
        var screen = new Flag();
        var clock = new Clock();
        var slot = new Slot { Value = "2026-12-01T10:00:00.000Z" };
        var fiber = new Fiber(FiberBucket.Manual);
        var profile = true;
        _ = new PeriodicInboxStateSynchronizer(
            inbox,
            viewed,
            Fake<IAccount>.Of(new() { ["HasValidProfile"] = _ => profile }),
            slot,
            Fake<ITeamsAccessState>.Of(new() { ["IsAvailable"] = _ => true }),
            new TeamInboxSynchronizerIntervalsProvider(),
            screen,
            fiber,
            clock
        );

        // One step after this event, with the clock still at 0, brings the first question, which
        // carries the timestamp loaded from the slot.
        inbox.RaiseStateChanged();
        fiber.Step();
        Assert.Equal(["2026-12-01T10:00:00.000Z"], inbox.Asked);

        // Started with the screen closed, it keeps five minutes after the screen opens.
        screen.Set(true);
        // The closed screen gave an interval of 300 seconds, so 299 is one short and 300 brings
        // the second question.
        clock.Now = 299;
        fiber.Step();
        Assert.Single(inbox.Asked);
        clock.Now = 300;
        fiber.Step();
        Assert.Equal(2, inbox.Asked.Count);

        inbox.Latest = "2026-12-01T11:00:00.000Z";
        inbox.RaiseItemsUpdated();
        Assert.Equal("2026-12-01T11:00:00.000Z", slot.Value);
        // Viewing the inbox ends the fiber inside the event itself, with no step in between.
        viewed.Set(true);
        Assert.True(fiber.IsTerminated);

        // Back from the inbox with the screen open: at once, then every minute.
        viewed.Set(false);
        fiber.Step();
        Assert.Equal("2026-12-01T11:00:00.000Z", inbox.Asked[^1]);
        clock.Now = 360;
        fiber.Step();
        Assert.Equal(4, inbox.Asked.Count);

        // A null Latest makes the fake inbox empty, and the stored timestamp is then saved as an
        // empty string.
        inbox.Latest = null;
        inbox.RaiseItemsUpdated();
        Assert.Equal("", slot.Value);

        // Logged out, the player has no profile for the service to count for: nothing is asked until one is made.
        profile = false;
        // A question is due at 420, 60 seconds after the last one at 360, but the missing profile
        // holds it back. It goes out on the first step with a profile, without the clock moving
        // again.
        clock.Now = 420;
        fiber.Step();
        Assert.Equal(4, inbox.Asked.Count);
        profile = true;
        fiber.Step();
        Assert.Equal(5, inbox.Asked.Count);
    }

    /// <summary>
    /// Row two is unlocked and downloaded, but its slot already says seen, so nothing shows. Rows
    /// three and four each lack one condition and leave the slot empty. The last row shows that
    /// membership marks the intro as seen only when teams are unlocked.
    /// </summary>
    [Theory]
    [InlineData(true, true, "", false, true, "1")]
    [InlineData(true, true, "1", false, false, "1")]
    [InlineData(true, false, "", false, false, "")]
    [InlineData(false, true, "", false, false, "")]
    // A member has found a team already: the invitation to join is marked seen without showing.
    [InlineData(true, true, "", true, false, "1")]
    [InlineData(false, true, "", true, false, "")]
    public void TheIntroShowsOnceTeamsAreUnlockedAndTheirBundleIsInToAPlayerWithoutATeam(
        bool unlocked,
        bool downloaded,
        string seen,
        bool member,
        bool shows,
        string seenAfter
    )
    {
        var slot = new Slot { Value = seen };
        var intro = new Intro();
        var runnable = new TeamIntroPlacementRunnable(
            Fake<ITeamsAccessState>.Of(new() { ["IsUnlocked"] = _ => unlocked }),
            Fake<IAssetsDownloader>.Of(new() { ["AreAllAssetsDownloaded"] = _ => downloaded }),
            slot,
            Fake<IIntroViewControllerFactory>.Of(new() { ["CreateIntroViewController"] = _ => intro }),
            Fake<ITeamUserAccount>.Of(new() { ["IsTeamMember"] = _ => member })
        );
        var breakFlow = new EnumeratorResult<bool>();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(runnable.Run(Fake<IPlacementViewMediator>.Of(), breakFlow));
        // Five steps are more than the single yield of Intro.ShowView needs, and a run that shows
        // nothing is stepped as often.
        for (var i = 0; i < 5; i++)
            fiber.Step();

        Assert.Equal(shows, intro.Shown);
        Assert.Equal(shows, breakFlow.value);
        Assert.Equal(seenAfter, slot.Value);
        Assert.Equal("TeamIntroPlacement", runnable.ID);
    }

    private sealed class Intro : IIntroViewController
    {
        public bool Shown;

        /// <summary>
        /// Shown is set on the first move and breakFlow on the next, so both are true only if the
        /// runnable carries the routine to its end.
        /// </summary>
        public IEnumerator ShowView(EnumeratorResult<bool> breakFlow)
        {
            Shown = true;
            yield return null;
            breakFlow.value = true;
        }
    }

    private sealed class FakeInbox : IInbox
    {
        public List<string> Asked = [];
        public string? Latest;

        public event Action ItemsUpdated = delegate { };
        public event Action StateChanged = delegate { };

        public void RaiseStateChanged() => StateChanged();

        public void RaiseItemsUpdated() => ItemsUpdated();

        public void Synchronize() { }

        public IEnumerator WaitForSynchronization()
        {
            yield break;
        }

        /// <summary>
        /// An iterator's body runs when it is advanced, so Asked counts the questions that were
        /// really run, not those merely created.
        /// </summary>
        public IEnumerator UpdateUnreadItemsCount(string lastUpdateTimestamp)
        {
            Asked.Add(lastUpdateTimestamp);
            yield break;
        }

        public bool IsEmpty() => Latest is null;

        public List<InboxItem> GetItems() => [];

        public bool HasUnreadItems() => false;

        public void SetItemsRead() { }

        public InboxItem GetLatestReceivedItem() =>
            new("i", new CorvaneModules.ProfileSynchronization.ProfileData(), Latest ?? "", InboxItemTypes.INVITE);
    }

    /// <summary>
    /// One value answers both interfaces, so an instance plays whichever part the constructor
    /// argument gives it: viewed for the inbox, screen for the team view.
    /// </summary>
    private sealed class Flag : IViewInboxState, ITeamViewState
    {
        private bool value;

        public event Action StateChanged = delegate { };

        public bool IsBeingViewed => value;

        public bool IsOpen => value;

        public void Set(bool to)
        {
            // The value changes before the event is raised, so a listener that reads the flag sees
            // the new state. Setting the same value again still raises it.
            value = to;
            StateChanged();
        }
    }

    /// <summary>
    /// Only the session seconds move; the calendar time stays at the Unix epoch, so the intervals
    /// under test are measured in session seconds.
    /// </summary>
    private sealed class Clock : ITime
    {
        public float Now;

        public float GetSecondsSinceSessionStart() => Now;

        public DateTime GetCurrentTime() => DateTime.UnixEpoch;

        public DateTime GetTimeByTicks(long ticks) => new(ticks, DateTimeKind.Utc);
    }

    /// <summary>
    /// Null stands for nothing stored and loads as an empty string; a saved empty string loads the
    /// same, yet Exists tells them apart.
    /// </summary>
    private sealed class Slot : ILocalStorageString
    {
        public string? Value;

        public void Save(string data) => Value = data;

        public string Load() => Value ?? "";

        public bool Exists() => Value is not null;

        public void Delete() => Value = null;
    }
}
