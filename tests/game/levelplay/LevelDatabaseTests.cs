/*
 * Checks level lookup through proxies, the numbering of levels around gates, the revision read
 * from a bundle's file name, and the filtered random sequence. The databases are built in memory
 * by TestLevels, and the tests reach a level by its index, or by two indexes for a level inside a
 * gate.
 */
using CorvaneModules.GameCore.PlayLevel;
using Match3.Logic;

namespace CorvaneModules.PuzzleCore.LevelPlaying.Tests;

public class LevelDatabaseTests
{
    [Fact]
    public void AProxyAnswersForItsLevelAndStaysHarmlessOutsideTheDatabase()
    {
        var levels = new TestLevels(mainLevels: 2);
        // The mappings are keyed by the index from zero, so key 1 is the level with human number
        // 2.
        levels.Main.difficultyMapping.Add(1, LevelDifficulty.Hard);
        levels.Main.typeMapping.Add(1, "Boss");

        var last = levels[0].NextLevel;
        Assert.Equal(
            (2, LevelDifficulty.Hard, "Boss", "Main2"),
            (last.HumanNumber, last.LevelDifficulty, last.LevelType, last.LevelAsset.Name)
        );
        // Four ways out: past the last level, before the first, the parent of a main level, and a
        // child of an entry that is no gate.
        foreach (
            var outside in new[] { last.NextLevel, levels[0].PreviousLevel, last.CreateParentProxy(), levels[0, 0] }
        )
        {
            Assert.True(
                outside
                    is {
                        IsValid: false,
                        LevelDifficulty: LevelDifficulty.Normal,
                        LevelType: "Default",
                        LevelAssetName: "Invalid"
                    }
            );
            // The name has a fallback, but asking for the asset itself throws.
            Assert.Throws<InvalidOperationException>(() => outside.LevelAsset);
        }
    }

    [Fact]
    public void GatesHoldLevelsOfTheirOwnAndDoNotCountAsLevels()
    {
        var levels = new TestLevels(mainLevels: 0);
        for (var entry = 0; entry < 7; entry++)
        {
            // Entries 2 and 5 become gates, and entry / 3 numbers them 0 and 1.
            if (entry is not (2 or 5))
            {
                TestLevels.Add(levels.Main, new NormalLevel());
                continue;
            }
            var gate = new GateAsset();
            TestLevels.Add(gate, new NormalLevel());
            var stub = TestLevels.Add(levels.Main, gate);
            (stub.MetaClassType, stub.MetaDataAsJson) = ("GateMetaData", $$"""{"gateIndex":{{entry / 3}}}""");
        }

        // The entries that are not gates: level 2 sits at dot 3 and level 4 at dot 6, as each gate
        // before them shifts them by one.
        int[] dots = [0, 1, 3, 4, 6];
        Assert.Equal(dots, Enumerable.Range(0, 5).Select(level => levels.Main.NonGateIndexToDotIndex(levels[level])));
        Assert.Equal([0, 1, 2, 3, 4], dots.Select(dot => levels.Main.DotIndexToNonGateIndex(levels[dot])));
        Assert.Equal(1, levels.Main.GetGateIndex(5));
        Assert.Equal(("gate", "gate1"), (levels[5, 0].LevelCollectionPath, levels[5, 0].LevelAsset.Name));
    }

    /// <summary>
    /// The number counts only between -rev_ and -android; without either of them, or without
    /// digits, the revision is -1.
    /// </summary>
    [Theory]
    [InlineData("levels-rev_7-android", 7)]
    [InlineData("levels-rev_7", -1)]
    [InlineData("levels-rev_-android", -1)]
    [InlineData("levels", -1)]
    public void TheRevisionIsReadFromTheFileName(string filename, int revision) =>
        Assert.Equal(
            revision,
            new MainLevelDatabase { AssetBundleInfo = new() { Filename = filename } }.DatabaseRevision
        );

    [Fact]
    public void ASequenceIsFilteredShuffledByItsSeedAndRepeats()
    {
        var levels = new TestLevels(mainLevels: 75);

        Assert.Equal(Order(seed: 1), Order(seed: 1));
        Assert.NotEqual(Order(seed: 1), Order(seed: 2));
        // Of the indexes 0 to 74, 38 are even; sorted, they must all be there once, so the shuffle
        // neither loses nor repeats a level.
        Assert.Equal(Enumerable.Range(0, 38).Select(half => half * 2), Order(seed: 1).Order());

        List<int> Order(int seed)
        {
            var sequence = new FilteredRandomizedLevelSequence(levels.Main, [new EvenLevels()], seed);
            var pauses = 0;
            // The routine is stepped by hand to its end, as the sequence is read only once it has
            // been worked out.
            for (var routine = sequence.CalculateSequence(); routine.MoveNext(); )
                pauses++;
            Assert.Equal(2, pauses);
            // Reads positions 38 to 75, one full round past the end, which must again give each
            // filtered level.
            return
            [
                .. Enumerable
                    .Range(sequence.Count, sequence.Count)
                    .Select(at => sequence.GetLevelProxyInSequence(at).Index),
            ];
        }
    }

    private sealed class EvenLevels : ILevelProxyFilter
    {
        public bool LevelPasses(ILevelProxy levelProxy) => levelProxy.Index % 2 == 0;
    }
}
