using ECS;

namespace Match3.Logic;

/// <summary>The colour of a piece.</summary>
public sealed class Colorable : Component<Colorable>
{
    private ColorType color;

    /// <summary>A change that is shown in its turn among the other events.</summary>
    public event Action<Colorable>? ColorChanged;

    /// <summary>A change that is shown at once.</summary>
    public event Action<Colorable>? ColorChangedInstant;

    public enum ColorType
    {
        Red,
        Green,
        Blue,
        Yellow,
        Pink,
        Purple,

        /// <summary>Stands for a colour that is drawn when the piece reaches the board.</summary>
        Random,
    }

    [JsonSerializable("Color")]
    public ColorType Color
    {
        get => color;
        set => SetColor(value, ColorChanged);
    }

    /// <summary>Whether <see cref="DefaultColor"/> wins over the colour that a copy would take.</summary>
    [JsonSerializable("HasDefaultColor")]
    public bool HasDefaultColor { get; set; }

    [JsonSerializable("DefaultColor")]
    public ColorType DefaultColor { get; set; }

    /// <summary>Whether both entities have a colour, and not the same one.</summary>
    public static bool Differ(Entity? a, Entity? b) =>
        a?.GetComponent<Colorable>() is { } first
        && b?.GetComponent<Colorable>() is { } second
        && first.Color != second.Color;

    public void SetColourNoVisualDelay(ColorType value) => SetColor(value, ColorChangedInstant);

    public void SetColorIfNoDefault(ColorType value) => Color = HasDefaultColor ? DefaultColor : value;

    public override void Clone(Colorable source)
    {
        Color = source.Color;
        HasDefaultColor = source.HasDefaultColor;
        DefaultColor = source.DefaultColor;
        SetColorIfNoDefault(source.Color);
    }

    private void SetColor(ColorType value, Action<Colorable>? announce)
    {
        if (color == value)
            return;
        color = value;
        announce?.Invoke(this);
    }
}
