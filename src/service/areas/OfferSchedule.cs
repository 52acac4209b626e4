namespace Orvelind.Service;

/// <summary>
/// The live-ops calendar of the offers, as rules in offer-schedule.json: each rule names a feature type, its metadata
/// and a rhythm counted from the service's first day, and stands for the instance of the period now running with the
/// ones before and after it. Rules whose length reaches their period are always running, so a player always finds
/// offers; several rules of one type run side by side when they say <c>"concurrent": true</c>.
/// </summary>
/// <remarks>
/// A rule: <c>id</c>, <c>type</c>, <c>metaVersion</c>, <c>meta</c>, <c>every</c> (seconds between starts),
/// <c>length</c> (seconds each instance is on offer), <c>offset</c> (seconds after the first day's midnight of the first
/// start), <c>maxDuration</c> (seconds an instance runs once a player starts it) and <c>concurrent</c>. An instance's id
/// is the rule's with its period's number (negative before the first day), so that it keeps its id from request to request and no two periods share one.
/// </remarks>
internal static class OfferSchedule
{
    public const string FileName = "offer-schedule.json";

    public static IEnumerable<JsonObject> Instances(ServedFiles served, DateTimeOffset firstDay, long now)
    {
        var origin = firstDay.ToUnixTimeSeconds();
        foreach (var rule in served.Read(FileName).Tables("rules"))
        {
            var every = rule.OptionalNumber("every") ?? 0;
            var length = rule.OptionalNumber("length") ?? every;
            if (every < 1 || length < 1)
                throw new InvalidDataException($"The offer rule {rule.Text("id")} needs a positive period and length.");
            var first = origin + (rule.OptionalNumber("offset") ?? 0);
            // Periods before the first day count too, so that every rule runs from the service's first moment.
            var period = (long)Math.Floor((now - first) / (double)every);
            for (var k = period - 1; k <= period + 1; k++)
            {
                var instance = rule.Only("type", "maxDuration", "minDuration", "meta", "metaVersion", "concurrent");
                var id = $"{rule.Text("id")}-{k}";
                (instance["id"], instance["name"]) = (id, id);
                (instance["startAt"], instance["endAt"]) = (first + k * every, first + k * every + length);
                yield return instance;
            }
        }
    }
}
