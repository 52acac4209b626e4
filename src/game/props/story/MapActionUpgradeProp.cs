using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Props;

/// <summary>Unlocks every look of a theme on a prop and lets the player choose.</summary>
[Authored]
public sealed class MapActionUpgradeProp : MapAction, IMapActionWithPropChoice, IMapActionThemedProp
{
    public string mapDecorationId = "";

    public MapTheme? themeToUnlock;

    public string MapPropId => mapDecorationId;
    public MapTheme? ThemeToUnlock => themeToUnlock;

    public override bool IsAllowedWhenSkipping => true;
    public override bool ResetsSkipping => true;
}
