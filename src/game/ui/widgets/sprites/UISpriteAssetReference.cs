namespace CorvaneModules.BriskUi;

/// <summary>Names a sprite, and the atlas that holds it, inside another record.</summary>
[Authored]
public sealed class UISpriteAssetReference
{
    public string uiAtlasGuid = "";

    [UISpriteName]
    public string spriteName = "";

    public string SpriteName => spriteName;
}

/// <summary>Marks a text that names a sprite, so that the content build can check it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class UISpriteNameAttribute : Attribute;
