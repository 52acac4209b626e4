using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Props;

/// <summary>No longer played: old scripts may still hold it, and no logic is registered for it.</summary>
[Authored]
public sealed class MapActionUnlockPremiumProp : MapAction, IMapActionThemedProp
{
    public string mapDecorationId = "";

    public MapTheme? themeToUnlock;

    public string MapPropId => mapDecorationId;
    public MapTheme? ThemeToUnlock => themeToUnlock;
}
