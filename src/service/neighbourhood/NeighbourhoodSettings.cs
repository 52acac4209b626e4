namespace Orvelind.Service;

/// <summary>Whether the invented players take part, and how much faster than people their world runs.</summary>
/// <remarks>
/// Kept in the service's folder as <see cref="FileName"/> (<c>./dev service neighbours</c>); a service started with
/// settings of its own, as tests do, ignores the file.
/// </remarks>
/// <param name="Pace">Divides every wait of the rules: 60 makes an hour of their life pass in a minute.</param>
public sealed record NeighbourhoodSettings(bool Enabled = true, double Pace = 1)
{
    public const string FileName = "neighbourhood.json";

    public static NeighbourhoodSettings Default { get; } = new();

    public JsonObject ToJson() => new() { ["neighbours"] = Enabled ? "on" : "off", ["pace"] = Pace };

    public static NeighbourhoodSettings Read(ServedFiles served)
    {
        if (served.Read(FileName) is not { } json)
            return Default;
        return new(json.OptionalText("neighbours") != "off", Checked(json["pace"]?.GetValue<double>() ?? 1));
    }

    public static void Write(ServedFiles served, NeighbourhoodSettings settings)
    {
        Checked(settings.Pace);
        served.Put(FileName, System.Text.Encoding.UTF8.GetBytes(settings.ToJson().ToJsonString()));
    }

    private static double Checked(double pace) =>
        pace is >= 0.01 and <= 100_000
            ? pace
            : throw new InvalidDataException($"A pace of {pace} is out of 0.01 to 100000.");
}
