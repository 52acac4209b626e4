namespace CorvaneModules.GameCore.StreamingAssets;

/// <summary>Names a streamed asset; its guid is its resource path.</summary>
public sealed class AssetReference(string guid)
{
    public AssetReference()
        : this("") { }

    [Authored]
    public string Guid { get; private set; } = guid;

    public bool IsValid => !string.IsNullOrEmpty(Guid);
}

/// <summary>Names a built-in resource without loading it.</summary>
public sealed class ResourceReference(string path)
{
    public ResourceReference()
        : this("") { }

    [Authored]
    public string Path { get; private set; } = path;

    public bool IsValid => !string.IsNullOrEmpty(Path);

    public EngineObject? Load() => Resources.Load<EngineObject>(Path);

    public T? Load<T>()
        where T : EngineObject => (T?)Load();
}

/// <summary>The group that the assets of a streaming field belong to.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StreamingAssetGroup(string name) : Attribute
{
    public string Name => name;
}

/// <summary>The kind of asset that a streaming field must name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StreamingAssetTypeAttribute(Type streamingAssetType) : Attribute
{
    public Type StreamingAssetType => streamingAssetType;
}
