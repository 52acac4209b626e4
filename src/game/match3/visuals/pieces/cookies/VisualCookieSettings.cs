using CorvaneModules.BriskUi;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>The sprites of the ordinary pieces, by colour and by the power that their group would make.</summary>
[Authored]
public sealed class VisualCookieSettings : Asset
{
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
[Authored]
public sealed class ColorableColorInfo : ColorEntry
{
    [UISpriteName]
    public string normalspriteName = "";

    public PowerExtensionName[] powerExtensionNames = [];
}

/// <summary>The sprite of a piece whose group would make a certain power.</summary>
[Authored]
public sealed class PowerExtensionName
{
    public string pieceId = "";

    [UISpriteName]
    public string spriteName = "";
}
