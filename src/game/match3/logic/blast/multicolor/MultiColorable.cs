using ECS;

namespace Match3.Logic;

/// <summary>The colours that a multi-colour blocker still has to be hit with.</summary>
public sealed class MultiColorable : Component<MultiColorable>
{
    private List<Colorable.ColorType> colors = [];

    public event Action<MultiColorable>? ColorsSet;
    public event Action<MultiColorable, Colorable.ColorType>? ColorRemoved;

    public List<Colorable.ColorType> GetColors() => [.. colors];

    public void SetColors(IEnumerable<Colorable.ColorType> newColors)
    {
        colors = [.. newColors];
        ColorsSet?.Invoke(this);
    }

    public bool HasColor(Colorable.ColorType color) => colors.Contains(color);

    public void RemoveColor(Colorable.ColorType color)
    {
        if (colors.Remove(color))
            ColorRemoved?.Invoke(this, color);
    }

    /// <summary>Draws from the shared generator, so the pick does not replay from the level's seed.</summary>
    public void RemoveRandomColor()
    {
        if (colors.Count > 0)
            RemoveColor(colors[SharedRandom.Range(0, colors.Count)]);
    }

    public override void Clone(MultiColorable source) => colors = source.GetColors();
}
