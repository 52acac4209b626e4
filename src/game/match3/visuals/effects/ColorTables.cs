using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>A row of a table that says how something looks in each piece colour.</summary>
[Authored]
public abstract class ColorEntry
{
    public ColorType colorType;
}

/// <summary>The skin that a skeleton wears in a colour.</summary>
[Authored]
public sealed class ColorSpineSkin : ColorEntry
{
    [SkinName]
    public string skinName = "";
}

/// <summary>The sprite that shows a colour.</summary>
[Authored]
public sealed class ColorSpriteName : ColorEntry
{
    [UISpriteName]
    public string spriteName = "";
}

/// <summary>The object that shows a colour.</summary>
[Authored]
public sealed class ColorPivot : ColorEntry
{
    public SceneObject pivot = null!;
}

/// <summary>Looks colours up; the first row of a colour holds.</summary>
public static class ColorTables
{
    public static T? For<T>(this T[] table, ColorType color)
        where T : ColorEntry
    {
        foreach (var entry in table)
            if (entry.colorType == color)
                return entry;
        return null;
    }

    /// <summary>Puts on the colour's skin, if it has one.</summary>
    public static void Wear(this SkeletonPlayer spine, ColorSpineSkin[] skins, ColorType color)
    {
        if (skins.For(color) is { } entry)
            spine.Skeleton.SetSkin(entry.skinName);
    }
}
