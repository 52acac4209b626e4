using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Props;

/// <summary>Lets the player choose a prop's look.</summary>
[Authored]
public sealed class MapActionChoose : MapAction, IMapActionWithPropChoice
{
    public string mapDecorationId = "";

    /// <summary>
    /// The theme whose looks of this prop a bought offer tier of the storyline gives; the choice itself unlocks
    /// nothing.
    /// </summary>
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
