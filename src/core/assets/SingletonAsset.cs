using System.Reflection;

namespace Corvane;

/// <summary>Says where the one asset of a <see cref="SingletonAsset{T}"/> class is authored.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonAssetPath(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The base of a settings asset of which there is one, loaded at its first use.</summary>
public abstract class SingletonAsset<T> : Asset
    where T : SingletonAsset<T>
{
    private static T? instance;

    /// <summary>The asset. Settings ship with the game, so callers need not expect null; a failed load is tried again.</summary>
    public static T Instance =>
        (instance ??= GetPath() is { } path ? Resources.Load<T>(AssetPathToResourcePath(path)) : null)!;

    public static string? GetPath()
    {
        var path = typeof(T).GetCustomAttribute<SingletonAssetPath>()?.Path;
        if (path is null)
            EngineLog.Error($"{typeof(T).Name} class needs [{nameof(SingletonAssetPath)}] attribute!");
        return path;
    }

    public static string AssetPathToResourcePath(string path) => AssetPathUtility.AssetPathToResourcePath(path);
}
