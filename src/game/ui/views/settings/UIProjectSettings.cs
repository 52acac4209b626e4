using CorvaneModules.JSON;

namespace CorvaneModules.BriskUi;

/// <summary>What the whole interface shares: the design size, the default atlas and fonts, and the table of views.</summary>
[Authored]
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

    public UIViewLayerAnimation? defaultLayerAnimation;

    public List<UIView> viewTemplates = [];

    /// <summary>The JSON form of <see cref="SettingsData"/>, which the content build fills in.</summary>
    public string settingsDataSerialized = "";

    [NotAuthored]
    private UIProjectSettingsData? settingsData;

    public UIProjectSettingsData SettingsData =>
        settingsData ??= JsonText.ParseTable(settingsDataSerialized) is { } table
            ? JsonSerializer.HashtableToObject<UIProjectSettingsData>(table) ?? new()
            : new();

    public static UIProjectSettings? Get() => Resources.Load<UIProjectSettings>(RESOURCE_PATH);

    /// <summary>Which template stands for which view class.</summary>
    public sealed class UIProjectSettingsData
    {
        [JsonSerializable("ViewInfoByName")]
        public Dictionary<string, ViewInfo> ViewInfosByName { get; set; } = [];

        public ViewInfo? FindInfoWithType(string? fullTypeName) =>
            ViewInfosByName.Values.FirstOrDefault(info => info.FullTypeName == fullTypeName);
    }

    /// <summary>A view class and the path of its template.</summary>
    public sealed class ViewInfo
    {
        [JsonSerializable("TypeName")]
        public string FullTypeName { get; set; } = "";

        [JsonSerializable("AssetPath")]
        public string AssetPath { get; set; } = "";
    }
}
