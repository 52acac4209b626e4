namespace Orvelind.Service;

/// <summary>Sorts the schedule in features.json into what a device can start now, later, no longer, or not at all.</summary>
/// <remarks>Repeating entries count as their instances (<see cref="Schedule"/>), and so do the offers' rules (<see cref="OfferSchedule"/>). Of one type only one instance is available at a time, unless its entries say <c>"concurrent": true</c>.</remarks>
internal sealed class ScheduledFeatures(ServedFiles served, TimeProvider clock, Neighbourhood neighbourhood) : IArea
{
    public void Map(Routes routes) => routes.Game("/game/v3/scheduled-features/get", Access.Device, List);

    private JsonObject List(GameCall call)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var accepted = call.Body.TableCopy("acceptedVersions");
        var running = call.Body.Texts("running");
        JsonArray upcoming = [],
            available = [],
            unavailable = [],
            unsupported = [];
        HashSet<string> offeredTypes = [];

        var schedule = Schedule
            .Instances(served, now)
            .Concat(OfferSchedule.Instances(served, neighbourhood.FirstDay, now))
            .ToList();
        foreach (var feature in schedule.OrderByDescending(feature => running.Contains(feature.Text("id"))))
        {
            var (type, start, end) = (feature.Text("type"), feature.Number("startAt"), feature.Number("endAt"));
            var entry = feature.Only(
                "id",
                "type",
                "name",
                "startAt",
                "endAt",
                "maxDuration",
                "minDuration",
                "meta",
                "metaVersion"
            );

            // An end below 1 is no end at all.
            var open = end < 1 || now < end;
            if (!(accepted.OptionalNumber(type) >= (feature.OptionalNumber("metaVersion") ?? 0)))
                unsupported.Add(entry);
            else if (now < start)
                upcoming.Add(entry);
            else if (open && (offeredTypes.Add(type) || feature.OptionalFlag("concurrent") == true))
                available.Add(entry);
            else if (open || running.Contains(feature.Text("id")))
                unavailable.Add(entry);
        }
        return new()
        {
            ["upcoming"] = upcoming,
            ["available"] = available,
            ["unavailable"] = unavailable,
            ["unsupported"] = unsupported,
        };
    }
}
