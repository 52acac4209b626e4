using CorvaneModules.BriskUi;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>The sprites of the ordinary pieces, by colour and by the power that their group would make.</summary>
public sealed class VisualCookieSettings : Asset
{
    [Authored]
    public ColorableColorInfo[] colorableNames = [];

    public string? GetColorableColorName(ColorType color) => colorableNames.For(color)?.normalspriteName;

    public string? GetPowerIconExtensionName(ColorType color, string? pieceId)
    {
        foreach (var power in colorableNames.For(color)?.powerExtensionNames ?? [])
            if (power.pieceId == pieceId)
                return power.spriteName;
        return GetColorableColorName(color);
    }
}

/// <summary>The sprites of one colour.</summary>
public sealed class ColorableColorInfo : ColorEntry
{
    [Authored, UISpriteName]
    public string normalspriteName = "";

    [Authored]
    public PowerExtensionName[] powerExtensionNames = [];
}

/// <summary>The sprite of a piece whose group would make a certain power.</summary>
public sealed class PowerExtensionName
{
    [Authored]
    public string pieceId = "";

    [Authored, UISpriteName]
    public string spriteName = "";
}
