namespace CorvaneModules.AutomaticAssetBundles;

/// <summary>Tells tools that a system loads the family of bundles with this key.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UsesAssetBundlesAttribute(string key) : Attribute
{
    public string Key => key;
}

/// <summary>Tells tools that a type says what belongs to the family of bundles with this key.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetBundleRequirementsAttribute(string key) : Attribute
{
    public string Key => key;
}
