using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Fills in the atlas textures of one loaded area's props, for the renderers that are shown or announced.</summary>
public interface IMapAtlasLinker
{
    /// <summary>Megabytes of the atlases that this linker has loaded.</summary>
    float MemoryUsageMb { get; }

    bool IsDirty { get; set; }

    /// <summary>One link pass, when dirty.</summary>
    IEnumerator Update();

    IEnumerator Unload();

    void PreloadRenderers(IEnumerable<MeshRenderer> meshRenderers);
}

/// <summary>Makes the linker of an area that has just loaded.</summary>
public interface IMapAtlasLinkerFactory
{
    IMapAtlasLinker Build(
        string areaName,
        MapAreaAtlasBundleMappings mappings,
        IReadOnlyList<MeshRenderer> meshRenderers
    );
}

/// <summary>How many link passes run and wait, across every area.</summary>
public interface IMapAtlasLinkerState
{
    int NumLinkBatchesRunning { get; }
    int NumLinkBatchesDirty { get; }
    bool IsStreaming { get; }
}

/// <summary>The counters as the linkers change them.</summary>
public interface IMapAtlasLinkerStateWriter : IMapAtlasLinkerState
{
    void AddRunningLinkBatch();

    void RemoveRunningLinkBatch();

    void AddDirtyLinkBatch();

    void RemoveDirtyLinkBatch();
}

/// <summary>Whether a prop's material still waits for its atlas.</summary>
public interface IAtlasLinkedQuery
{
    bool IsMaterialUnlinked(Material material);
}

/// <summary>For a map whose materials are all linked.</summary>
public sealed class NullAtlasLinkedQuery : IAtlasLinkedQuery
{
    public bool IsMaterialUnlinked(Material material) => false;
}
