namespace Orvelind.Service;

/// <summary>Whether the invented players take part, and how much faster than people their world runs.</summary>
/// <remarks>
/// Kept in the service's folder as <see cref="FileName"/> (<c>./dev service neighbours</c>), or on a storage that
/// several processes share in the storage, so that every process runs the same world; a service started with settings
/// of its own, as tests do, ignores the file.
/// </remarks>
/// <param name="Pace">Divides every wait of the rules: 60 makes an hour of their life pass in a minute.</param>
public sealed record NeighbourhoodSettings(bool Enabled = true, double Pace = 1)
{
    public const string FileName = "neighbourhood.json";

    public static NeighbourhoodSettings Default { get; } = new();

    public JsonObject ToJson() => new() { ["neighbours"] = Enabled ? "on" : "off", ["pace"] = Pace };

    public static NeighbourhoodSettings Read(ServedFiles served) => FromJson(served.Read(FileName));

    public static void Write(ServedFiles served, NeighbourhoodSettings settings)
    {
        Checked(settings.Pace);
        served.Put(FileName, System.Text.Encoding.UTF8.GetBytes(settings.ToJson().ToJsonString()));
    }

    /// <summary>
    /// Changes what is given and keeps the rest as it stands, in one change that another made at once does not undo;
    /// gives the settings now.
    /// </summary>
    public static NeighbourhoodSettings Change(ServedFiles served, bool? enabled, double? pace)
    {
        var changed = Default;
        served.Change(
            FileName,
            file =>
            {
                var now = FromJson(file);
                changed = new(enabled ?? now.Enabled, Checked(pace ?? now.Pace));
                return changed.ToJson();
            }
        );
        return changed;
    }

    private static NeighbourhoodSettings FromJson(JsonObject? json) =>
        json is null
            ? Default
            : new(json.OptionalText("neighbours") != "off", Checked(json["pace"]?.GetValue<double>() ?? 1));

    private static double Checked(double pace) =>
        pace is >= 0.01 and <= 100_000
            ? pace
            : throw new InvalidDataException($"A pace of {pace} is out of 0.01 to 100000.");
}
