using CorvaneModules.BriskUi;
using Moravel.Map;
using Orvelind.Engine.Animation;

namespace Moravel.Props;

/// <summary>How a prop glows while it is chosen, how the camera frames it, and how themed looks are marked.</summary>
[Authored]
public sealed class ChoosePropSettings : Asset
{
    public float BlinkStrength = 0.1f;

    public float BlinkSpeed = 1f;

    public float ZoomToPropDuration = 0.6f;

    public Curve? MoveToPropCurve;

    public Curve? ZoomToPropCurve;

    public List<ThemeIcon> ThemeIcons = [];

    public List<MapTheme> ThemeSortOrder = [];

    /// <summary>The badge of a theme's looks in the choice.</summary>
    [Authored]
    public sealed class ThemeIcon
    {
        public MapTheme? theme;

        [UISpriteName]
        public string SpriteName = "";
    }

    public ThemeIcon? GetThemeIconFromTheme(MapTheme? theme) => ThemeIcons.Find(icon => icon.theme == theme);

    /// <summary>Main-theme looks first; a theme that is not listed comes before the listed ones.</summary>
    public int ThemeSortComparison(MapTheme? a, MapTheme? b)
    {
        if (a == null || b == null)
            return (a == null ? 0 : 1) - (b == null ? 0 : 1);
        return ThemeSortOrder.FindIndex(theme => theme == a) - ThemeSortOrder.FindIndex(theme => theme == b);
    }
}
