namespace CorvaneModules.BriskUi;

/// <summary>Names a sprite, and the atlas that holds it, inside another record.</summary>
public sealed class UISpriteAssetReference
{
    [Authored]
    public string uiAtlasGuid = "";

    [Authored, UISpriteName]
    public string spriteName = "";

    public string SpriteName => spriteName;
}

/// <summary>Marks a text that names a sprite, so that the content build can check it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class UISpriteNameAttribute : Attribute;
