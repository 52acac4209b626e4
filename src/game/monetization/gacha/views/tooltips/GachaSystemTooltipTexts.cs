namespace CorvaneModules.Gacha;

public interface IGachaSystemTooltipTexts
{
    /// <summary>The English source text of each key, which callers pass through <c>L</c>.</summary>
    IReadOnlyDictionary<string, string> GachaSystemTooltips { get; }

    /// <summary>The key's text through <c>L</c>, or the empty text for a key that the table lacks.</summary>
    string Get(string key);
}

/// <summary>One text of the gacha's tooltips and labels under its key.</summary>
[Authored]
public sealed class GachaSystemTooltip
{
    public string Key = "";

    public string Value = "";
}

/// <summary>The texts of the gacha's tooltips and of its labels that code composes, shipped with the game.</summary>
public sealed class GachaSystemTooltipTexts : Asset, IGachaSystemTooltipTexts
{
    public const string ResourcePath = "GachaSystem/GachaSystemTooltipTexts";

    [Authored]
    public List<GachaSystemTooltip> gachaSystemTooltips = [];

    private Dictionary<string, string>? gachaSystemTooltipMap;

    public IReadOnlyDictionary<string, string> GachaSystemTooltips =>
        gachaSystemTooltipMap ??= gachaSystemTooltips.ToDictionary(tooltip => tooltip.Key, tooltip => tooltip.Value);

    public string Get(string key) =>
        GachaSystemTooltips.TryGetValue(key, out var text) ? CorvaneModules.Localization.L.Get(text) : "";
}
