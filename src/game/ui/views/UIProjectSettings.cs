namespace CorvaneModules.BriskUi;

/// <summary>What the whole interface shares: the design size, and the default atlas and fonts.</summary>
public class UIProjectSettings : Asset
{
    public const string RESOURCE_PATH = "BriskUI Project Settings";
    public const string DEFAULT_SHADER = "Unlit/Transparent Colored";

    public Vector2 defaultElementSize = new(100, 100);

    /// <summary>The size that views are designed for.</summary>
    public Vector2 defaultViewSize = new(640, 960);
    public float webPlayerAspectRatio = 4f / 3;

    /// <summary>Holds the sprites that are embedded in texts.</summary>
    public UIAtlas? defaultAtlas;
    public UIFont? defaultFont;
    public UIFont? secondaryFont;

    public static UIProjectSettings? Get() => Resources.Load<UIProjectSettings>(RESOURCE_PATH);
}
