/*
 * Loads a set of invented players once and looks them up by id. Read builds the zone table first,
 * since Parse takes each person's zone from it, and the constructor then indexes the parsed
 * people. Hours out of range or a repeated id throw, so no partly filled set comes out. Nothing
 * here changes the set afterwards.
 */
using System.Globalization;

namespace Orvelind.Service;

/// <summary>
/// The invented players of <c>neighbours.json</c>. The country "@home" stands for the service's own, so that the
/// player always has neighbours in their own country's lists. Each lives by the clock of their country's zone
/// (<see cref="LocalZones"/>).
/// </summary>
public sealed class Population
{
    public const string FileName = "neighbours.json";
    private const string Home = LocalZones.Home;

    private readonly Dictionary<string, Neighbour> byId = new(StringComparer.Ordinal);

    public Population(IEnumerable<Neighbour> people)
    {
        foreach (var person in people)
            if (!byId.TryAdd(person.Id, person))
                throw new InvalidDataException($"Two neighbours have the id '{person.Id}'.");
        People = [.. byId.Values];
    }

    public IReadOnlyList<Neighbour> People { get; }

    public Neighbour? Find(string id) => byId.GetValueOrDefault(id);

    public bool IsInvented(string id) => byId.ContainsKey(id);

    public static Population Read(ServedFiles served, string homeCountry)
    {
        var file = served.Read(FileName);
        var zones = LocalZones.Read(file?["zones"] as JsonObject);
        return new(file.Tables("people").Select(person => Parse(person, homeCountry, zones)));
    }

    private static Neighbour Parse(JsonObject person, string homeCountry, Dictionary<string, TimeZoneInfo> zones)
    {
        var online = person.Table("online");
        var country = person.Text("country");
        // Missing hours count as 0 and so are refused below, while exactly 24 passes.
        var hours = online["hours"]?.GetValue<double>() ?? 0;
        if (hours is <= 0 or > 24)
            throw new InvalidDataException($"Neighbour {person.Text("id")} is online for {hours} hours a day.");
        return new(
            person.Text("id"),
            person.Text("name"),
            person.Text("avatar"),
            person.OptionalText("frame") ?? "",
            country == Home ? homeCountry : country,
            (int)person.Number("progress"),
            person["growth"]?.GetValue<double>() ?? 0,
            TimeSpan.ParseExact(online.Text("from"), @"hh\:mm", CultureInfo.InvariantCulture),
            TimeSpan.FromHours(hours),
            zones.GetValueOrDefault(country)
        );
    }
}
