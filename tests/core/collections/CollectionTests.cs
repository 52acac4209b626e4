/*
 * Pins down the edge cases of the collection helpers: BetterList, the shuffles, merging, and
 * listing a type's constants and static readonly fields.
 */
using CorvaneModules.CollectionUtilities;
using CorvaneModules.Random;

namespace Orvelind.Core.Tests;

public sealed class CollectionTests
{
    /// <summary>
    /// Index 5 lies past the two elements, and the insertion then appends instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "xyab")]
    [InlineData(1, "axyb")]
    [InlineData(5, "abxy")]
    public void BetterListInsertsAtTheIndex(int index, string expected)
    {
        BetterList<char> list = ['a', 'b'];
        list.InsertRange("xy", index);
        Assert.Equal(expected, string.Concat(list));
    }

    [Fact]
    public void BetterListGrowsShiftsAndTrims()
    {
        BetterList<int> list = [.. Enumerable.Range(0, 33)];
        // 33 items sit in 64 slots, so the buffer keeps spare room until ToArray trims it.
        Assert.Equal(64, list.buffer.Length);

        list.Remove(0);
        // A value that is absent and an index equal to the size are both ignored; a negative index
        // throws.
        list.Remove(99);
        list.RemoveAt(list.size);
        Assert.Throws<IndexOutOfRangeException>(() => list.RemoveAt(-1));
        Assert.Equal(32, list.Pop());
        Assert.Equal(Enumerable.Range(1, 31), list.ToArray());
        // ToArray hands out the list's own buffer, so a caller that writes to the array changes
        // the list.
        Assert.Same(list.buffer, list.ToArray());

        list.Clear();
        Assert.False(list.Contains(1));
        // An empty list yields null, not an empty array, and callers must allow for that.
        Assert.Null(list.ToArray());
    }

    [Fact]
    public void ShufflesKeepEveryElementAndOneOfThemMovesAll()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var items = CollectionExtensions.Range(0, 6);
            items.ShuffleNoSameIndices(new SeededRandom(seed));
            // Item and index are equal at the start, so this proves that every element moved. It
            // must come before Shuffle, which gives no such promise.
            Assert.All(items, (item, index) => Assert.NotEqual(index, item));
            items.Shuffle(new SeededRandom(seed));
            Assert.Equal(Enumerable.Range(0, 6), items.Order());
        }
    }

    [Fact]
    public void MergingKeepsTheOldObjectsThatStillMatch()
    {
        List<string> current = ["A1", "B1"];
        // B1 matches B2 and stays as the old object, A1 matches nothing and goes, C2 is added, and
        // C3 is dropped because C2 already matches it.
        current.AddNewAndPruneOld(["B2", "C2", "C3"], (existing, incoming) => existing[0] == incoming[0]);
        Assert.Equal(["B1", "C2"], current);
    }

    [Fact]
    public void ConstantsAndReadonlyFieldsAreListedApart()
    {
        Assert.Equal(["rose", "fern"], new ConfigSchema.PartialStructEnumAttribute(typeof(Seed)).Values());
        CollectionExtensions.GetStaticReadonlyNamesAndValues<Seed>(out var names, out var values);
        Assert.Equal(["Default"], names);
        Assert.Equal([Seed.Default], values);
    }

    private sealed class Seed
    {
        public const string Rose = "rose";
        public const string None = "";
        public const string Fern = "fern";
        public static readonly Seed Default = new();
    }
}
