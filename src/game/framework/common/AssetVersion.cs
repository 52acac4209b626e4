namespace TemplateAssets;

/// <summary>Stamps a template with its version and the asset that it was made from.</summary>
public sealed class AssetVersion : Component
{
    [Authored]
    public int Version { get; private set; }

    [Authored]
    public AssetGuidReference OriginAsset { get; private set; } = new();
}

/// <summary>Names an asset by its identifier.</summary>
[Authored]
public sealed class AssetGuidReference
{
    public string assetGuid = "";
}
