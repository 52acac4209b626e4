namespace CorvaneModules.RurezeContentManifest;

/// <summary>Reads the content databases out of the manifest in use; null where it has no such asset.</summary>
public interface IRurezeAssetLoader
{
    T? LoadAsset<T>(IAssetName assetName)
        where T : EngineObject;

    /// <summary>The asset that is named after its type.</summary>
    T? LoadAsset<T>()
        where T : EngineObject;
}

/// <summary>A loader that can let go of its manifest, so that the next load opens another.</summary>
public interface IResettableAssetLoader : IRurezeAssetLoader
{
    void Reset();
}

/// <summary>An asset's name inside the manifest.</summary>
public interface IAssetName
{
    string Name { get; }
}

/// <summary>The name of the one asset of a type.</summary>
public sealed class TypeAssetName<T> : IAssetName
{
    internal static readonly TypeAssetName<T> Shared = new();

    public string Name { get; } = $"{typeof(T).Name}.asset";
}

/// <summary>Hands out one shared name for each type.</summary>
public static class TypeAssetName
{
    public static IAssetName GetAssetName<T>() => TypeAssetName<T>.Shared;
}
