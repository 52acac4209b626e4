using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Selects a theme of the map's lighting; an empty id selects the default.</summary>
public sealed class MapActionLightingTheme : MapAction
{
    [Authored]
    public string ThemeId { get; set; } = "";

    public override bool IsAllowedWhenSkipping => true;
}
