/*
 * Tests the decision to ask for a rating and the record behind it. The handler stores the last
 * level, the wish to be asked again and the reward; the runner combines that record with the
 * configured interval. Handlers made by Handler share one storage domain, which lets a second one
 * stand for the next start.
 */
using CorvaneModules.AskForReview;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.LiveConfiguration;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>The rating prompt asks on multiples of its interval, once a level, and not after it was told to stop.</summary>
public sealed class AskForReviewTests : FreshStaticState
{
    public AskForReviewTests() => PreferenceStore.Current = new();

    /// <summary>
    /// Level 10 after 5 is a new multiple of 5, but 10 after 10 is a repeat and 12 is no multiple.
    /// An interval of 1 accepts 12 after 11, and 0 switches the prompt off instead of dividing by
    /// zero.
    /// </summary>
    [Theory]
    // interval, enabled, ask again, last level asked, level, asks
    [InlineData(5, true, true, 5, 10, true)]
    [InlineData(5, true, true, 10, 10, false)]
    [InlineData(5, true, true, 0, 12, false)]
    [InlineData(1, true, true, 11, 12, true)]
    [InlineData(0, true, true, 0, 10, false)]
    [InlineData(5, false, true, 0, 10, false)]
    [InlineData(5, true, false, 0, 10, false)]
    public void ItAsksOnANewMultipleOfTheIntervalWhileAllowed(
        int interval,
        bool enabled,
        bool askAgain,
        int lastLevel,
        int level,
        bool asks
    )
    {
        var handler = Handler();
        handler.SetShouldAskAgain(askAgain);
        handler.SetLastLevelShown(lastLevel);
        // ShouldAsk needs the record and the config alone, so the remaining dependencies can be
        // null.
        var runner = new ReviewRunner(
            handler,
            new Fixed(new ReviewConfig { Enabled = enabled, LevelInterval = interval }),
            null!,
            null!,
            null!,
            null!,
            null!,
            null!
        );
        Assert.Equal(asks, runner.ShouldAsk(level));
    }

    [Fact]
    public void TheRecordIsSavedAtEveryChangeAndReadBackWhole()
    {
        var handler = Handler();
        // With nothing stored yet, asking again is allowed by default.
        Assert.True(handler.GetShouldAskAgain());
        handler.SetLastLevelShown(25);
        handler.SetShouldAskAgain(false);
        handler.SetWasRewarded(true);

        var again = Handler();
        Assert.Equal((25, false, true), (again.GetLastLevelShown(), again.GetShouldAskAgain(), again.GetWasRewarded()));
    }

    private static PersistentDataHandler Handler() =>
        new(LocalStorageJSONObject.Unsigned<PersistentData>(PersistentDataHandler.Domain, ""));

    private sealed class Fixed(ReviewConfig config) : IConfigGetter<ReviewConfig>
    {
        public ReviewConfig Get() => config;
    }
}
