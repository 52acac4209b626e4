using Moravel.Map;
using Orvelind.Engine.Graphics;

namespace Moravel.Props;

/// <summary>One look of a prop: which of its objects show, its icon in the choice, and its theme.</summary>
[Authored]
public sealed class MapPropVariation
{
    public List<MapProp.PivotState> pivotStates = [];

    /// <summary>The icon in the choose-prop view; a variation without one cannot be picked.</summary>
    public Texture? texture;

    public int id = -1;

    public string name = "";

    /// <summary>Null for the main theme.</summary>
    public MapTheme? theme;

    [NotAuthored]
    private Dictionary<SceneObject, MapProp.PivotState>? pivotLookup;

    public bool IsPickable => texture != null;

    public bool IsMainTheme => theme == null;

    /// <summary>Every child shows as this variation says, and those it does not list are hidden.</summary>
    public bool IsEnabled(IReadOnlyList<Transform> children)
    {
        foreach (var child in children)
        {
            var wanted = TryGetPivot(child.SceneObject, out var state) && state!.Enabled;
            if (child.SceneObject.ActiveSelf != wanted)
                return false;
        }
        return true;
    }

    public void ApplyPivotStates(
        IReadOnlyList<Transform> children,
        Action<SceneObject> onEnabled,
        Action<SceneObject> onDisabled
    )
    {
        foreach (var child in children)
        {
            if (!child.SceneObject.IsAlive())
                continue;
            var wanted = TryGetPivot(child.SceneObject, out var state) && state!.Enabled;
            if (child.SceneObject.ActiveSelf == wanted)
                continue;
            if (wanted)
                onEnabled(child.SceneObject);
            else
                onDisabled(child.SceneObject);
        }
    }

    public bool TryGetPivot(SceneObject pivot, out MapProp.PivotState? state)
    {
        if (pivotLookup == null)
        {
            pivotLookup = new(ReferenceEqualityComparer.Instance);
            foreach (var entry in pivotStates)
                if (entry.Pivot != null)
                    pivotLookup.TryAdd(entry.Pivot, entry);
        }
        return pivotLookup.TryGetValue(pivot, out state);
    }

    /// <summary>The objects that this variation shows.</summary>
    public IEnumerable<SceneObject> IteratePivots() =>
        pivotStates.Where(state => state.Enabled && state.Pivot.IsAlive()).Select(state => state.Pivot!);

    public void StorePivotStates(IEnumerable<Transform> children)
    {
        pivotStates.Clear();
        pivotLookup = null;
        foreach (var child in children)
            StorePivotState(child.SceneObject);
    }

    public void StorePivotState(SceneObject pivot)
    {
        pivotStates.Add(new() { Pivot = pivot, Enabled = pivot.ActiveSelf });
        pivotLookup = null;
    }
}
