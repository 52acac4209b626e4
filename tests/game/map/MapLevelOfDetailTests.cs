/*
 * Checks how MapAreaSceneDatabaseInitializer picks one level of detail and which shader keywords
 * it leaves set. Database turns a line of text into entries, each with one area tagged by the same
 * id; the initializer then runs against a fixed tier and fixed texture capabilities. The outcome
 * is read from AreaScenes or from the global keywords. An entry fits when its tier, format and
 * size all suit the device.
 */
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using TierType = CorvaneModules.TieredPerformance.Tier.TierType;

namespace Orvelind.Game.Tests.Map;

/// <summary>The choice of the level of detail that the device shows, in the order that the database prefers.</summary>
public sealed class MapLevelOfDetailTests : FreshStaticState
{
    /// <summary>
    /// Rgba and Etc1 also stand as bare 4 and 34 in the entry strings of the first test, because
    /// Database parses formats from text; a changed constant needs the strings changed too.
    /// </summary>
    private const int Rgba = 4;
    private const int Etc1 = 34;
    private const int Etc1Crunched = 64;

    /// <summary>
    /// The device decodes Rgba alone in each row. A tier or size equal to the device's still fits,
    /// as High on High with 2048 on 2048 takes Rich.
    /// </summary>
    [Theory]
    // The first entry needs a better tier than the device's, so the second is chosen.
    [InlineData(TierType.Normal, 2048, "Rich:High:4:2048 Plain:Low:4:2048", "Plain")]
    [InlineData(TierType.High, 2048, "Rich:High:4:2048 Plain:Low:4:2048", "Rich")]
    [InlineData(TierType.None, 2048, "Rich:Normal:4:2048 Plain:None:4:2048", "Plain")]
    // A device whose largest texture is too small skips an entry whose tier and format fit.
    [InlineData(TierType.High, 2048, "Large:Low:4:4096 Small:Low:4:1024", "Small")]
    // A format that the device cannot decode is skipped likewise.
    [InlineData(TierType.High, 8192, "Mobile:Low:34:2048 Desktop:Low:4:2048", "Desktop")]
    public void TheFirstSupportedEntryNarrowsTheAreas(TierType tier, int maxTexture, string entries, string chosen)
    {
        var database = Database(entries);
        new MapAreaSceneDatabaseInitializer(new FixedLod(tier), new Capabilities(maxTexture, Rgba)).Initialize(
            database
        );

        Assert.Equal([$"{chosen}Area"], database.AreaScenes.Select(area => area.AreaName));
    }

    [Fact]
    public void WithNoSupportedEntryEveryAreaOfEveryLevelStays()
    {
        // Size and format fit here, so the tier alone rules both entries out.
        var database = Database("Rich:High:4:2048 Plain:High:4:2048");
        new MapAreaSceneDatabaseInitializer(new FixedLod(TierType.Low), new Capabilities(8192, Rgba)).Initialize(
            database
        );

        Assert.Equal(2, database.AreaScenes.Count);
    }

    [Theory]
    [InlineData(Etc1, true)]
    [InlineData(Etc1Crunched, true)]
    [InlineData(Rgba, false)]
    public void FormatsWithoutAlphaSwitchAlphaSplittingOn(int format, bool split)
    {
        // The device's one format is also the entry's, so the entry fits in each row and the
        // keywords depend on the format alone.
        new MapAreaSceneDatabaseInitializer(new FixedLod(TierType.High), new Capabilities(8192, format)).Initialize(
            Database($"Only:Low:{format}:2048")
        );

        Assert.Equal(split, Shader.Globals.HasKeyword(MapAreaSceneDatabaseInitializer.AlphaSplittingOn));
        Assert.Equal(!split, Shader.Globals.HasKeyword(MapAreaSceneDatabaseInitializer.AlphaSplittingOff));
    }

    [Fact]
    public void TheDesktopDecodesWhatThePipelineBakesButNoMobileCompression()
    {
        var desktop = new DesktopGraphicsCapabilities();

        Assert.True(desktop.SupportsTextureFormat(Rgba));
        Assert.False(desktop.SupportsTextureFormat(Etc1));
        Assert.True(desktop.MaxTextureSize >= 4096);
    }

    /// <summary>Entries as "id:tier:format:size", each with one area named after it.</summary>
    private static MapAreaSceneDatabase Database(string entries)
    {
        var database = new MapAreaSceneDatabase();
        // A missing field or an unknown tier name throws here instead of giving a half-filled
        // entry.
        foreach (var fields in entries.Split(' ').Select(entry => entry.Split(':')))
        {
            database.LodInfo.AddLodInfo(
                new MapAreaLodInfoEntry
                {
                    LodId = fields[0],
                    TargetDeviceTier = Enum.Parse<TierType>(fields[1]),
                    AtlasFormat = int.Parse(fields[2]),
                    AtlasMaxSize = int.Parse(fields[3]),
                },
                isDefault: false
            );
            // Lod repeats the entry's id, which ties the area to its level when the initializer
            // narrows the list.
            database.AreaScenesAllLODS.Add(new MapAreaSceneInfo { AreaName = $"{fields[0]}Area", Lod = fields[0] });
        }
        return database;
    }

    private sealed class FixedLod(TierType tier) : IRurezeMapLOD
    {
        public TierType GetLODTier() => tier;
    }

    private sealed class Capabilities(int maxTextureSize, params int[] formats) : IMapGraphicsCapabilities
    {
        public int MaxTextureSize => maxTextureSize;

        public bool SupportsTextureFormat(int format) => formats.Contains(format);
    }
}
