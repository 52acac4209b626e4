namespace CorvaneModules.EditorTools;

/// <summary>Records which version of which example a template was made from.</summary>
public sealed class AssetVersion : Component
{
    [Authored]
    public int Version { get; set; }

    [Authored]
    public string ExampleAssetGuid { get; set; } = "";
}
