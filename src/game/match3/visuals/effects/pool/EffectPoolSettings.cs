namespace CorvaneModules.EffectPoolModule;

/// <summary>Where the effect templates lie, and at what depth effects play.</summary>
[SingletonAssetPath("EffectPoolSettings")]
[Authored]
public sealed class EffectPoolSettings : SingletonAsset<EffectPoolSettings>
{
    public string effectTemplatesFolderAssetPath = "Assets/Resources/Effects/";

    public float placementInWorldZ = -10;

    public string EffectTemplateFolderAssetPath => effectTemplatesFolderAssetPath;

    public string EffectTemplateFolderResourcePath => AssetPathToResourcePath(effectTemplatesFolderAssetPath);
}
