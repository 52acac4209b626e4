namespace CorvaneModules.ViewAssetBundles;

/// <summary>Marks a sprite whose atlas was left out of its bundle.</summary>
[Authored]
public sealed class StrippedSpriteAtlasTag : Component
{
    public string atlasPath = "";
}
