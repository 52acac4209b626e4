using ECS;

namespace Match3.Logic;

/// <summary>Makes a piece take the colour of the one that it is swapped with.</summary>
public sealed class ColorStealer : Component<ColorStealer>
{
    public void OnSwap(Entity otherEntity)
    {
        if (Entity.GetComponent<Colorable>() is { } own && otherEntity.GetComponent<Colorable>() is { } other)
            own.Color = other.Color;
    }
}
