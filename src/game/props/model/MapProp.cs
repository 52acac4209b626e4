using Moravel.Map;
using Orvelind.Engine.Graphics;

namespace Moravel.Props;

/// <summary>One look of a prop.</summary>
public sealed class MapPropVariation
{
    // >> pivotStates and their operations
    public Texture? texture;
    public int id = -1;
    public string name = "";
    public MapTheme? theme;

    public bool IsPickable => texture != null;
}

/// <summary>A thing in the garden that the story restores and the player chooses a look for.</summary>
public sealed class MapProp : MapComponent
{
    public event Action<MapProp>? VariationChanged;

    [Authored]
    public List<MapPropVariation> Variations { get; set; } = [];

    // >> read from the pivots and applied to them; the rest of the component
    public MapPropVariation? CurrentVariation
    {
        get;
        set
        {
            field = value;
            VariationChanged?.Invoke(this);
        }
    }
}
