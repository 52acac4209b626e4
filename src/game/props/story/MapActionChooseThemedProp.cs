using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Props;

/// <summary>Unlocks one themed look on a prop and lets the player choose, with that look shown first.</summary>
[Authored]
public sealed class MapActionChooseThemedProp : MapAction, IMapActionThemedProp
{
    public string mapDecorationId = "";

    public MapTheme? themeToUnlock;

    /// <summary>For the script's author only.</summary>
    public string propDisplayName = "";

    public string MapPropId => mapDecorationId;
    public MapTheme? ThemeToUnlock => themeToUnlock;
    public string PropDisplayName => propDisplayName;

    public override bool IsAllowedWhenSkipping => true;
    public override bool ResetsSkipping => true;
}
