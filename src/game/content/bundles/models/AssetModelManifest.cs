namespace CorvaneModules.AssetModels;

/// <summary>Where the assets of a model lie.</summary>
public enum AssetSourceType
{
    Resources = 0,
    AssetBundle = 1,
}

/// <summary>Whether an operation hands out the stored asset or a new copy.</summary>
public enum AssetUsageType
{
    Get = 0,
    Create = 1,
}

/// <summary>One operation of an asset model.</summary>
[Authored]
public sealed class AssetModelMethod
{
    public string ReturnType = "";

    public bool ReturnTypeIsConcrete = true;

    public AssetUsageType AssetUsageType;

    /// <summary>Without the prefix that the usage gives it.</summary>
    public string MethodName = "";

    public string AssetLocation = "";
}

/// <summary>Describes an asset model: a class with one typed operation for each asset of a feature.</summary>
public sealed class AssetModelManifest : Asset
{
    [Authored]
    public string Namespace { get; private set; } = "";

    [Authored]
    public string InterfaceTypeName { get; private set; } = "";

    [Authored]
    public string ClassTypeName { get; private set; } = "";

    [Authored]
    public AssetSourceType AssetSourceType { get; private set; }

    [Authored]
    public List<AssetModelMethod> AssetMethods { get; private set; } = [];
}

/// <summary>The types that an operation could return for an asset, as three parallel lists.</summary>
public sealed class TypeAndNameList(EngineObject asset)
{
    public IReadOnlyList<Type> ReturnTypes { get; } =
        (asset as SceneObject ?? (asset as Component)?.SceneObject) is { } template
            ? [typeof(SceneObject), .. template.Components.ToArray().SelectMany(TypesOf)]
            : TypesOf(asset);

    public IReadOnlyList<string> DisplayNames =>
        [.. ReturnTypes.Select(type => type.IsInterface ? $"  {type.Name} (Interface)" : type.Name)];

    public IReadOnlyList<string> ReturnTypeNames => [.. ReturnTypes.Select(type => type.FullName ?? type.Name)];

    private static Type[] TypesOf(EngineObject item) => [item.GetType(), .. item.GetType().GetInterfaces()];
}
