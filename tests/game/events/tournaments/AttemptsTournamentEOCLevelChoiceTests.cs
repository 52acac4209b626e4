/*
 * Checks which earlier levels the end-of-content tournament hands out and when it moves on to
 * another sequence. Choice wires the real selector, sequences, filters and window values over
 * faked level counts, and the selector and the sequences it returns work on the same record. A
 * test asks the selector for a level, reports wins through the sequences, and then inspects the
 * record. The fakes read the record field at each call, so a test can replace it to stand for a
 * fresh installation.
 */
using CorvaneModules.AttemptsTournament;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using Match3.Logic;
using Match3.Visuals;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

/// <summary>The end-of-content tournament's seeded sequences of earlier levels.</summary>
public sealed class AttemptsTournamentEOCLevelChoiceTests
{
    private readonly TestLevels levels = new(mainLevels: 100);
    /// <summary>
    /// With 100 levels, 10 are left out at the end and 40 lie before them: 100 - 10 - 40 = 50 is
    /// the first index and 89 the last.
    /// </summary>
    private readonly AttemptsTournamentEOCConfig config = new()
    {
        NumberOfLevelsFromTheEnd = 10,
        NumberOfLevelsToChoseFrom = 40,
    };
    private readonly MemorySettings settings = new();
    private EndOfContentTournamentInstanceCustomData record = new() { NumberOfLevelsWhenStartingFeature = 100 };
    private const string Instance = "eoc-week-1";

    /// <summary>
    /// Level 14 is hard but lies outside the window, so a draw that ignored the bounds could start
    /// at 15 and fail the tests.
    /// </summary>
    public AttemptsTournamentEOCLevelChoiceTests()
    {
        // The window is 50 to 89; hard levels in it at 55, 70 and 89.
        foreach (var hard in new[] { 14, 55, 70, 89 })
            levels.Main.difficultyMapping.Add(hard, LevelDifficulty.Hard);
    }

    /// <summary>
    /// The built-in string hash of .NET differs between processes, so the seed needs its own. These
    /// fixed results guard it: another hash would give players other levels for the same progress
    /// and instance.
    /// </summary>
    [Theory]
    [InlineData("0eoc-week-1", 1939255252)]
    [InlineData("12eoc-week-1", -746434913)]
    [InlineData("", 371857150)]
    [InlineData("a", 372029373)]
    [InlineData("ab\0cd", 1093630535)]
    public void TheSeedHashIsTheSameOnEveryDevice(string text, int hash) =>
        Assert.Equal(hash, LevelSelectionHelper.TextHash(text));

    [Fact]
    public void TheWindowLiesBeforeTheLastLevelsWithinTheLevelsThereWereAtTheStart()
    {
        var big = new AttemptsTournamentEOCConfig { NumberOfLevelsFromTheEnd = 50, NumberOfLevelsToChoseFrom = 200 };
        // The full window fits: 1000 - 50 - 200 = 750 is the first level, and 999 is the last
        // index available.
        Assert.Equal(new LevelSelectionData(50, 200, 750, 999), Values(big, available: 1000, featureLevels: 1000));
        // The tournament began with 200 levels, so only 200 - 50 = 150 remain to choose from,
        // starting at 0. The last index still follows the 1000 levels available now.
        Assert.Equal(new LevelSelectionData(50, 150, 0, 999), Values(big, available: 1000, featureLevels: 200));
        var tiny = new AttemptsTournamentEOCConfig { NumberOfLevelsFromTheEnd = 12, NumberOfLevelsToChoseFrom = 200 };
        // Leaving out 12 of 10 levels is cut to 10, which leaves none to choose from and keeps the
        // start at 0 instead of below it.
        Assert.Equal(new LevelSelectionData(10, 0, 0, 9), Values(tiny, available: 10, featureLevels: 10));
    }

    [Fact]
    public void ASequenceStartsAfterASeededHardLevelAndWalksOnUntilAHardWin()
    {
        var (selector, sequences) = Choice();
        var start = selector.SelectLevel();
        // A sequence starts one level after a hard one: 55 gives 56 and 70 gives 71. After 89 the
        // window is over, so the start wraps to 50, and the check below maps 50 back to 89.
        Assert.Contains(start.Index, new[] { 56, 71, 50 });
        Assert.Equal(
            LevelDifficulty.Hard,
            new LevelProxy(levels.Main, start.Index == 50 ? 89 : start.Index - 1).LevelDifficulty
        );
        Assert.Equal([start.Index], record.LastSequenceStartLevels);
        // Asked again before a win, the same level; a second installation at the same progress draws the same.
        Assert.Equal(start.Index, selector.SelectLevel().Index);
        var copy = record;
        // A new record with the same progress stands for the second installation. The first one is
        // put back afterwards, because the original selector and sequences go on with it.
        record = new() { NumberOfLevelsWhenStartingFeature = 100 };
        Assert.Equal(start.Index, Choice().Selector.SelectLevel().Index);
        record = copy;

        // Wins on levels that are not hard move one level on within the sequence, so a start at 56
        // leads to 59 after three.
        for (var win = 0; win < 3; win++)
            sequences.ProgressedHandler(hardLevel: false);
        Assert.Equal(start.Index + 3, selector.SelectLevel().Index);
        sequences.ProgressedHandler(hardLevel: true);
        Assert.True(sequences.NeedsNewLevelSequence);
        // The progress is moved on by hand so that the next draw is made at a different point of
        // the tournament.
        record.LevelProgress = 4;
        var next = selector.SelectLevel();
        Assert.NotEqual(start.Index, next.Index);
        // The newest start comes first in the list, an order that the test of recent starts relies
        // on when it takes the first three.
        Assert.Equal([next.Index, start.Index], record.LastSequenceStartLevels);
        Assert.Equal(0, record.ProgressionInSequence);
    }

    [Fact]
    public void RecentStartsAreAvoidedAndOnlyTheNewestNineKept()
    {
        var (selector, sequences) = Choice();
        for (var sequence = 0; sequence < 12; sequence++)
        {
            record.LevelProgress = sequence;
            // Setting the flag directly stands for a hard win and forces a new draw in each round.
            // Twelve rounds exceed what the list keeps, so old starts have to be dropped.
            sequences.NeedsNewLevelSequence = true;
            var start = selector.SelectLevel().Index;
            Assert.InRange(start, 50, 89);
        }
        Assert.Equal(AttemptsTournamentLevelSequences.RecentStartLevels, record.LastSequenceStartLevels.Count);
        // The window has three starts: once all are recent the choice still ends, at the window's first level.
        Assert.Subset(new HashSet<int> { 50, 56, 71 }, record.LastSequenceStartLevels.ToHashSet());
        Assert.Equal(3, record.LastSequenceStartLevels.Take(3).Distinct().Count());
    }

    [Fact]
    public void AWindowWithoutAHardLevelGivesItsFirstLevelWithoutATutorial()
    {
        // Only level 14 stays hard, and it does not count because it is outside the window. The
        // choice falls back to the first level, 50, and the tutorial put there pushes it on to 51.
        foreach (var hard in new[] { 55, 70, 89 })
            levels.Main.difficultyMapping.Remove(hard);
        ((NormalLevel)new LevelProxy(levels.Main, 50).LevelAsset).tutorial = new TutorialAssetBase { steps = [new()] };
        Assert.Equal(51, Choice().Selector.SelectLevel().Index);

        // No room to draw in: the level where the window would begin.
        config.NumberOfLevelsToChoseFrom = 0;
        // Without a new record the selector would continue the sequence already stored. With
        // nothing to choose from, the window would begin at 100 - 10 - 0 = 90.
        record = new() { NumberOfLevelsWhenStartingFeature = 100 };
        Assert.Equal(90, Choice().Selector.SelectLevel().Index);
    }

    private LevelSelectionData Values(AttemptsTournamentEOCConfig settings, int available, int featureLevels) =>
        new LevelSelectionValues(
            new Getter(settings),
            Activation(featureLevels),
            MainLevels(available)
        ).GetLevelSelectionValues();

    /// <summary>
    /// The filters and the selector must share one sequences object, which is also returned so that
    /// a test can report wins to the same state the selector reads.
    /// </summary>
    private (IAttemptsTournamentEOCLevelSelector Selector, AttemptsTournamentLevelSequences Sequences) Choice()
    {
        var activation = Activation(100);
        var sequences = new AttemptsTournamentLevelSequences(
            activation,
            settings,
            Fake<IAttemptsTournamentProgression>.Of([])
        );
        var values = new LevelSelectionValues(new Getter(config), activation, MainLevels(100));
        var helper = new LevelSelectionHelper(
            activation,
            new LevelSelectionFilters(new AttemptsTournamentEOCLevelFilterFactory(sequences), values),
            new Database(levels.Main),
            values
        );
        return (
            new AttemptsTournamentEOCLevelSelectorFactory(activation, sequences, helper, values).CreateLevelSelector(),
            sequences
        );
    }

    private IAttemptsTournamentEOCActivation Activation(int featureLevels) =>
        Fake<IAttemptsTournamentEOCActivation>.Of(
            new()
            {
                ["GetInstanceCustomData"] = _ => record,
                ["HasActiveFeature"] = _ => true,
                ["FeatureID"] = _ => Instance,
                ["GetNumberOfLevelsInFeature"] = _ => featureLevels,
            }
        );

    private static IMainLevelsManager MainLevels(int available) =>
        Fake<IMainLevelsManager>.Of(new() { ["NumberOfAvailableLevels"] = _ => available });

    /// <summary>
    /// Returns the very object it was given, so a test that changes the config afterwards changes
    /// what the selection sees.
    /// </summary>
    private sealed class Getter(AttemptsTournamentEOCConfig config) : IConfigGetter<AttemptsTournamentEOCConfig>
    {
        public AttemptsTournamentEOCConfig Get() => config;
    }

    private sealed class Database(LevelDatabase database) : ILevelDatabaseGetter
    {
        public LevelDatabase? Get() => database;
    }
}
