namespace CorvaneModules.ViewAssetBundles;

/// <summary>Marks a sprite whose atlas was left out of its bundle.</summary>
public sealed class StrippedSpriteAtlasTag : Component
{
    [Authored]
    public string atlasPath = "";
}
