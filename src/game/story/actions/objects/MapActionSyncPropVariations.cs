/*
 * Copies a prop's chosen look to another prop by matching variation names, since ids belong to
 * each prop's own list. RunLogic reads the source's current skin from the props model, finds the
 * destination's variation of that name, stores it and shows it on the map. When the source has no
 * usable choice, the destination gets its first pickable variation instead, through the same
 * method that serves tasks skipped by cheat.
 */
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Props;

namespace CorvaneModules.RurezeActions;

/// <summary>Gives one prop the look of the same name that another prop has, such as a gate that matches its fence.</summary>
[Authored]
public sealed class MapActionSyncPropVariations : MapAction, IMapActionWithPropChoice
{
    public string sourceMapPropId = "";

    public string destinationMapPropId = "";

    /// <summary>
    /// The prop that this action changes is the destination; the source is only read.
    /// </summary>
    public string MapPropId => destinationMapPropId;
    public MapTheme? ThemeToUnlock => null;
    public override bool IsAllowedWhenSkipping => true;
}

/// <inheritdoc cref="MapActionSyncPropVariations"/>
public sealed class MapActionSyncPropVariationsLogic(IPropsModel propsModel, IRurezeAssetLoader assetLoader)
    : ActionLogicBase<MapActionSyncPropVariations>,
        IMapActionLogicWithPropChoice
{
    /// <summary>
    /// Gives null both for a missing prop and for an id that none of its variations has, so callers
    /// need a single check.
    /// </summary>
    public static PropVariationInfo? GetPropVariation(PropInfo? prop, int id) =>
        prop?.variations.Find(variation => variation.id == id);

    /// <summary>Chooses, unsaved, the destination's first pickable look of the main theme; true when that changed the choice.</summary>
    public bool SetPropToFirstPickableVariation(string destinationMapPropId, IPropsDatabase? propsDatabase) =>
        propsDatabase?.GetProp(destinationMapPropId) is { } prop
        && prop.TryGetFirstPickableVariation(out var first, null)
        && propsModel.SetPropSkinNoSave(destinationMapPropId, first!.id);

    /// <summary>
    /// Does not consult the source: the destination simply takes its first pickable look. Other
    /// kinds of action give false.
    /// </summary>
    public bool HandleCheatSkippedTask(IMapAction action, PropInfo propInfo, IPropsModel model) =>
        action is MapActionSyncPropVariations sync
        && SetPropToFirstPickableVariation(sync.MapPropId, assetLoader.LoadAsset<PropsDatabase>());

    protected override IEnumerator RunLogic(MapActionSyncPropVariations mapAction, ITaskRunContext context)
    {
        var database = assetLoader.LoadAsset<PropsDatabase>();
        var source = database?.GetProp(mapAction.sourceMapPropId);
        var destination = database?.GetProp(mapAction.destinationMapPropId);
        var chosen = GetPropVariation(source, propsModel.GetPropSkin(mapAction.sourceMapPropId));
        // Reached when the source is not in the database or its stored skin matches no variation.
        // Only the model is set here, without saving.
        if (chosen == null)
        {
            SetPropToFirstPickableVariation(mapAction.destinationMapPropId, database);
            yield break;
        }
        // If the source uses id 3 named "oak" and the destination's "oak" has id 7, then 7 is
        // applied. Without a variation of that name the destination keeps its look.
        if (destination?.variations.Find(variation => variation.name == chosen.name) is not { } match)
            yield break;
        propsModel.SetPropSkin(mapAction.destinationMapPropId, match.id);
        // The model is updated even when the prop is not on the loaded map; only the visible
        // change is left out then.
        context.MapAreas.GetMapComponent<MapProp>(mapAction.destinationMapPropId)?.SetCurrentVariation(match.id);
    }
}
