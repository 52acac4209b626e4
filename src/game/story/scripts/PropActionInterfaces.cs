using Moravel.Map;
using Moravel.Props;

namespace CorvaneModules.RurezeStory;

/// <summary>A step that sets a prop to a fixed look; task tools find prop changes by it.</summary>
public interface IMapActionChangeProp
{
    string DecorationObjectId { get; }
    int DecorationID { get; }
}

/// <summary>A step that lets the player choose a prop's look.</summary>
public interface IMapActionWithPropChoice
{
    string MapPropId { get; }

    /// <summary>Null for the main theme.</summary>
    MapTheme? ThemeToUnlock { get; }
}

/// <summary>A step that unlocks a theme's looks on a prop.</summary>
public interface IMapActionThemedProp
{
    string MapPropId { get; }
    MapTheme? ThemeToUnlock { get; }
}

/// <summary>Settles a prop choice of a task that was skipped without being played.</summary>
public interface IMapActionLogicWithPropChoice
{
    bool HandleCheatSkippedTask(IMapAction action, PropInfo propInfo, IPropsModel propsModel);
}
