using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Prepares an area scene database for this device.</summary>
public interface IMapAreaSceneDatabaseInitializer
{
    void Initialize(MapAreaSceneDatabase database);
}

/// <summary>Picks the first level of detail that the device's tier, formats and texture size allow, in the order given.</summary>
public sealed class MapAreaSceneDatabaseInitializer(IRurezeMapLOD lod, IMapGraphicsCapabilities capabilities)
    : IMapAreaSceneDatabaseInitializer
{
    public const string AlphaSplittingOn = "ALPHA_SPLITTING_ON";
    public const string AlphaSplittingOff = "ALPHA_SPLITTING_OFF";

    /// <summary>ETC1 colour, plain and crunched: they carry no alpha, which then comes from a second texture.</summary>
    private static readonly int[] SplitAlphaFormats = [34, 64];

    public void Initialize(MapAreaSceneDatabase database)
    {
        var tier = lod.GetLODTier();
        foreach (var entry in database.LodInfo.IterateLODData())
        {
            if (
                tier < entry.TargetDeviceTier
                || !capabilities.SupportsTextureFormat(entry.AtlasFormat)
                || capabilities.MaxTextureSize < entry.AtlasMaxSize
            )
                continue;
            database.Initialize(entry.LodId);
            var split = SplitAlphaFormats.Contains(entry.AtlasFormat);
            Shader.Globals.SetKeyword(AlphaSplittingOn, split);
            Shader.Globals.SetKeyword(AlphaSplittingOff, !split);
            return;
        }
    }
}
