using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Props;

/// <summary>Sets a prop to a fixed look, such as away from its neglected one.</summary>
public sealed class MapActionChangeProp : MapAction, IMapActionChangeProp
{
    /// <summary>The prop's map object id.</summary>
    [Authored]
    public string decorationObjectId = "";

    [Authored]
    public int decorationID;

    [Authored]
    public bool waitForAnimation = true;

    public string DecorationObjectId => decorationObjectId;
    public int DecorationID => decorationID;
    public bool WaitForAnimation => waitForAnimation;

    public override bool IsAllowedWhenSkipping => true;
}

/// <summary>Lets the player choose a prop's look.</summary>
public sealed class MapActionChoose : MapAction, IMapActionWithPropChoice
{
    [Authored]
    public string mapDecorationId = "";

    /// <summary>
    /// The theme whose looks of this prop a bought offer tier of the storyline gives; the choice itself unlocks
    /// nothing.
    /// </summary>
    [Authored]
    public MapTheme? premiumTheme;

    public string MapPropId => mapDecorationId;
    public MapTheme? ThemeToUnlock => null;

    public override bool IsAllowedWhenSkipping => true;
    public override bool ResetsSkipping => true;

    /// <summary>For the editor's simulation: shows the first look that can be picked.</summary>
    public void ChooseAutomatically(IMapController mapController)
    {
        if (
            mapController.Map.Areas.GetMapComponent<MapProp>(mapDecorationId) is
            { FirstPickableVariation: { } first } prop
        )
            prop.UpdateVariations(first);
    }
}

/// <summary>Unlocks one themed look on a prop and lets the player choose, with that look shown first.</summary>
public sealed class MapActionChooseThemedProp : MapAction, IMapActionThemedProp
{
    [Authored]
    public string mapDecorationId = "";

    [Authored]
    public MapTheme? themeToUnlock;

    /// <summary>For the script's author only.</summary>
    [Authored]
    public string propDisplayName = "";

    public string MapPropId => mapDecorationId;
    public MapTheme? ThemeToUnlock => themeToUnlock;
    public string PropDisplayName => propDisplayName;

    public override bool IsAllowedWhenSkipping => true;
    public override bool ResetsSkipping => true;
}

/// <summary>Unlocks every look of a theme on a prop and lets the player choose.</summary>
public sealed class MapActionUpgradeProp : MapAction, IMapActionWithPropChoice, IMapActionThemedProp
{
    [Authored]
    public string mapDecorationId = "";

    [Authored]
    public MapTheme? themeToUnlock;

    public string MapPropId => mapDecorationId;
    public MapTheme? ThemeToUnlock => themeToUnlock;

    public override bool IsAllowedWhenSkipping => true;
    public override bool ResetsSkipping => true;
}

/// <summary>No longer played: old scripts may still hold it, and no logic is registered for it.</summary>
public sealed class MapActionUnlockPremiumProp : MapAction, IMapActionThemedProp
{
    [Authored]
    public string mapDecorationId = "";

    [Authored]
    public MapTheme? themeToUnlock;

    public string MapPropId => mapDecorationId;
    public MapTheme? ThemeToUnlock => themeToUnlock;
}

/// <summary>Plays every choose step of a simulated script at once.</summary>
public sealed class MapActionChooseSimulator(IMapController mapController)
{
    public void Simulate(IMapAction action) => (action as MapActionChoose)?.ChooseAutomatically(mapController);
}
