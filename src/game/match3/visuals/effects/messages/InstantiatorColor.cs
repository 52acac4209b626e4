namespace Match3.Visuals;

/// <summary>A colour in the form in which it is written to JSON.</summary>
public record struct InstantiatorColor(
    [property: JsonSerializable("R")] float R,
    [property: JsonSerializable("G")] float G,
    [property: JsonSerializable("B")] float B,
    [property: JsonSerializable("A")] float A
)
{
    public static implicit operator InstantiatorColor(Color color) => new(color.R, color.G, color.B, color.A);

    public static implicit operator Color(InstantiatorColor color) => new(color.R, color.G, color.B, color.A);
}
