/*
 * Keeps the props of the added areas by id and has them show the looks stored in the model.
 * AddArea registers or merges the area's props first and dresses them afterwards, RemoveArea drops
 * their entries, and PropStateChanged reapplies the stored looks to the registered props still
 * alive. A stored skin of -1 selects the default look, and an id that the prop lacks falls back to
 * its first pickable one.
 */
using Moravel.Map;

namespace Moravel.Props;

/// <inheritdoc/>
public sealed class MapPropController : IMapPropController
{
    private readonly Dictionary<string, MapProp> props = [];
    private readonly List<MapProp> collected = [];

    public MapPropController(IPropsModel model)
    {
        Model = model;
        model.PropStateChanged += ApplyAllPropStates;
    }

    public IPropsModel Model { get; }

    public void Destroy() => Model.PropStateChanged -= ApplyAllPropStates;

    public void AddArea(SceneObject area)
    {
        collected.Clear();
        area.CollectInChildren(collected, includeInactive: true);
        foreach (var prop in collected)
        {
            if (prop.Get<MapObjectID>() is not { } id)
                continue;
            // An entry whose prop is no longer alive is replaced, not merged into.
            if (!props.TryGetValue(id.Id, out var registered) || !registered.IsAlive())
                props[id.Id] = prop;
            else if (prop.IsAlive() && registered != prop)
            {
                // A prop that stands across two areas: the first one to arrive holds both halves.
                registered.Merge(prop);
                // The registered prop may stand in an area added earlier, which the loop below
                // would not reach.
                Dress(registered);
            }
        }
        foreach (var prop in collected)
            Dress(prop);
    }

    public void RemoveArea(SceneObject area)
    {
        collected.Clear();
        area.CollectInChildren(collected, includeInactive: true);
        // Only the prop that goes is forgotten: a merged prop that stays in another area keeps its entry.
        foreach (var prop in collected)
            if (prop.Get<MapObjectID>() is { } id && props.TryGetValue(id.Id, out var registered) && registered == prop)
                props.Remove(id.Id);
    }

    public void ApplyAllPropStates()
    {
        foreach (var (id, prop) in props)
        {
            if (!prop.IsAlive())
                continue;
            var stored = Model.GetPropSkin(id);
            if (stored == -1)
            {
                if (prop.DefaultVariation is { } broken)
                    prop.UpdateVariations(broken);
            }
            else if (!prop.SetCurrentVariation(stored) && prop.FirstPickableVariation is { } pickable)
                prop.UpdateVariations(pickable);
        }
    }

    private void Dress(MapProp prop)
    {
        if (prop.Get<MapObjectID>() is not { } id)
            return;
        var stored = Model.GetPropSkin(id.Id);
        bool shown;
        if (stored == -1)
            shown = prop.UpdateToDefault();
        else
        {
            // A prop emptied by Merge has no looks of its own, so the one registered under its id
            // is asked, and its answer decides whether this one is shown.
            var owner = prop.Variations.Count > 0 ? prop : props.GetValueOrDefault(id.Id) ?? prop;
            shown = owner.SetCurrentVariation(stored);
            if (!shown && prop.FirstPickableVariation is { } pickable)
            {
                prop.UpdateVariations(pickable);
                shown = true;
            }
        }
        // A prop left with no look to show is switched off here; ApplyAllPropStates changes looks
        // only and does not touch this switch.
        prop.SceneObject.SetActive(shown);
    }
}
