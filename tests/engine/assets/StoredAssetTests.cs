/*
 * Takes stored assets through their round trip: AssetWriter turns an object made in code into
 * bytes, Archive.Pack files them under a name and a type name, and Bundle.FromBytes and Load make
 * the object again for comparison. One test spoils the written bytes to see that loading refuses
 * them. The others call ResourcePath.IsWithin and StoredTypes.Create directly. The private types
 * serve as samples, each with members that are awkward to store.
 */
using System.Collections.Immutable;
using Orvelind.Engine.Archives;
using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Tests.Assets;

public sealed class StoredAssetTests
{
    /// <summary>
    /// A folder matches whole segments of a path: case and a closing slash make no difference, but
    /// "Mapped/One" is outside "Map" although it starts with the same letters.
    /// </summary>
    [Theory]
    [InlineData("Map/Areas/One", "Map", true)]
    [InlineData("map/areas", "MAP/", true)]
    [InlineData("Map", "Map/", true)]
    [InlineData("Map/", "Map", true)]
    [InlineData("Anything", "", true)]
    [InlineData("Mapped/One", "Map", false)]
    [InlineData("Ma", "Map", false)]
    [InlineData("Other/Map/One", "Map", false)]
    public void AResourceIsWithinAFolderOnlyAtOrBelowIt(string path, string folder, bool within) =>
        Assert.Equal(within, ResourcePath.IsWithin(path, folder));

    [Fact]
    public void AnAssetMadeInCodeComesBackWhole()
    {
        var hip = new Joint("hip", null);
        // The rig reaches its joints by the list, by Parent and by ByName, so a shared reference
        // that is kept can be told from an equal copy.
        var knee = new Joint("knee", hip);
        var rig = new Rig([hip, knee])
        {
            Grid = new[,]
            {
                { "a", null },
                { "c", "d" },
            },
            ByName = new() { ["knee"] = (knee, 2) },
            Times = [1, 2.5f],
            Mesh = Mesh.Quad(new Rect(0, 0, 2, 4), new Rect(0, 0, 1, 1)),
            Scratch = 5,
        };

        var archive = Archive.Pack("", [("Rig", StoredTypes.NameOf(typeof(Rig)), AssetWriter.Write(rig, _ => null))]);
        var bundle = Bundle.FromBytes(archive);
        var loaded = bundle.Load<Rig>("Rig")!;
        bundle.Unload(destroyLoaded: false);

        // Joint is a record, so this compares by value; the two checks after it are what prove
        // identity.
        Assert.Equal(rig.Joints, loaded.Joints);
        Assert.Same(loaded.Joints[0], loaded.Joints[1].Parent);
        Assert.Same(loaded.Joints[1], loaded.ByName["knee"].Joint);
        Assert.Equal(rig.Grid, loaded.Grid);
        Assert.Equal([1, 2.5f], loaded.Times.ToArray());
        Assert.Equal(rig.Mesh.Positions, loaded.Mesh!.Positions);
        // Written as 5 but marked NotAuthored, so it comes back as the field's default.
        Assert.Equal(0, loaded.Scratch);

        // An array of no items is read back whatever its other length.
        var empty = new Rig([]) { Grid = new string?[100_000, 0] };
        archive = Archive.Pack("", [("Rig", StoredTypes.NameOf(typeof(Rig)), AssetWriter.Write(empty, _ => null))]);
        bundle = Bundle.FromBytes(archive);
        Assert.Equal(100_000, bundle.Load<Rig>("Rig")!.Grid!.GetLength(0));
        bundle.Unload(destroyLoaded: false);
    }

    [Fact]
    public void EnumsComeBackAsThemselvesWhateverTheirNumber()
    {
        // These values would be lost to a wrong width or sign: -2, 250 in a byte, bits 40 and 62
        // of a long, and a 7 that Side does not name.
        var signal = new Signal
        {
            Side = Side.Right,
            Shade = Shade.Dark,
            Reach = Reach.Far | Reach.Wide,
            Sides = [Side.Right, Side.Left, (Side)7],
            Shades = [Shade.Dark, Shade.Light],
            Pair = (Side.Right, Shade.Dark),
        };

        var archive = Archive.Pack(
            "",
            [("Signal", StoredTypes.NameOf(typeof(Signal)), AssetWriter.Write(signal, _ => null))]
        );
        var bundle = Bundle.FromBytes(archive);
        var loaded = bundle.Load<Signal>("Signal")!;
        bundle.Unload(destroyLoaded: false);

        Assert.Equal(
            (Side.Right, Shade.Dark, Reach.Far | Reach.Wide, (Side.Right, Shade.Dark)),
            (loaded.Side, loaded.Shade, loaded.Reach, loaded.Pair)
        );
        Assert.Equal(signal.Sides, loaded.Sides);
        Assert.Equal(signal.Shades, loaded.Shades);
    }

    /// <summary>
    /// A length takes seven bits a byte, lowest first: 0xE8, 0x07 is 104 + 7 × 128 = 1,000.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xF0, 0xFF, 0xFF, 0xFF, 0x07 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F })]
    [InlineData(new byte[] { 0xE8, 0x07 })]
    public void AnArrayLongerThanItsEntryIsRefusedBeforeItIsMade(byte[] length)
    {
        // The one side's length, then its number; the lengths given are 2,147,483,632, -1 and 1,000.
        var entry = AssetWriter.Write(new Signal { Sides = [(Side)0x5A5A5A5A] }, _ => null).ToList();
        // The number's four bytes are alike, so the first 0x5A starts it in either byte order, and
        // the byte before it is the array's length.
        var at = entry.IndexOf(0x5A) - 1;
        Assert.Equal(1, entry[at]);
        entry.RemoveAt(at);
        entry.InsertRange(at, length);

        var bundle = Bundle.FromBytes(Archive.Pack("", [("Signal", StoredTypes.NameOf(typeof(Signal)), [.. entry])]));
        // Counted once the bundle is open, to leave its cost out. An array of the largest length
        // would take about 8 GB, against the 1 MiB allowed below.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => bundle.Load<Signal>("Signal"));
        bundle.Unload(destroyLoaded: true);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
    }

    private enum Side
    {
        Left = 1,
        Right = -2,
    }

    private enum Shade : byte
    {
        Light = 3,
        Dark = 250,
    }

    [Flags]
    private enum Reach : long
    {
        Near = 1,
        Far = 1L << 40,
        Wide = 1L << 62,
    }

    private sealed class Signal : Asset
    {
        public Side Side;
        public Shade Shade;
        public Reach Reach;
        public Side[] Sides = [];
        public List<Shade> Shades = [];
        public (Side Side, Shade Shade) Pair;
    }

    [Fact]
    public void AStoredObjectIsMadeWithItsOwnDefaultsOrBlankWithoutAConstructorOfNoArguments()
    {
        Assert.Equal("hidden", ((Hidden)StoredTypes.Create(typeof(Hidden))).Made);
        // The struct's own constructor has to run; a plain default would leave Count at 0.
        Assert.Equal(7, ((Counted)StoredTypes.Create(typeof(Counted))).Count);
        // Joint has no constructor of no arguments, so even its non-nullable Name is null.
        Assert.Null(((Joint)StoredTypes.Create(typeof(Joint))).Name);
        Assert.Equal(0, (int)StoredTypes.Create(typeof(int)));
        // Asked again, from the same type's remembered answer.
        Assert.Equal("hidden", ((Hidden)StoredTypes.Create(typeof(Hidden))).Made);
    }

    private sealed class Hidden
    {
        private Hidden() => Made = "hidden";

        public string Made { get; }
    }

    private struct Counted
    {
        public Counted() => Count = 7;

        public int Count;
    }

    private sealed record Joint(string Name, Joint? Parent);

    /// <summary>
    /// Joints has no setter: it reads the constructor's parameter, so loading has to restore what
    /// that parameter holds.
    /// </summary>
    private sealed class Rig(IReadOnlyList<Joint> joints) : Asset
    {
        [NotAuthored]
        public int Scratch;

        public IReadOnlyList<Joint> Joints => joints;
        public string?[,]? Grid { get; init; }
        public Dictionary<string, (Joint Joint, int Depth)> ByName { get; init; } = [];
        public ImmutableArray<float> Times { get; init; }
        public Mesh? Mesh { get; init; }
    }
}
