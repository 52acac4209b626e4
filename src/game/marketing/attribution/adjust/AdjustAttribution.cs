using CorvaneModules.JSON;

namespace CorvaneModules.AdjustIo;

/// <summary>
/// Where an install came from, as the attribution service reports it, with the JSON text it was read from, so that it
/// can be kept and read back.
/// </summary>
public sealed class AdjustAttribution
{
    public AdjustAttribution() { }

    /// <summary>Reads a record from the service's JSON text; a text that is no record gives one whose JSON is empty.</summary>
    public AdjustAttribution(string? jsonString)
    {
        var read = string.IsNullOrEmpty(jsonString) ? null : TryDecode(jsonString);
        if (read == null)
            return;
        (trackerToken, trackerName, network, campaign, adgroup, creative, clickLabel, adid) = (
            read.trackerToken,
            read.trackerName,
            read.network,
            read.campaign,
            read.adgroup,
            read.creative,
            read.clickLabel,
            read.adid
        );
        json = jsonString!;
    }

    [JsonSerializable("tracker_token")]
    public string trackerToken { get; set; } = "";

    [JsonSerializable("tracker_name")]
    public string trackerName { get; set; } = "";

    [JsonSerializable("network")]
    public string network { get; set; } = "";

    [JsonSerializable("campaign")]
    public string campaign { get; set; } = "";

    [JsonSerializable("adgroup")]
    public string adgroup { get; set; } = "";

    [JsonSerializable("creative")]
    public string creative { get; set; } = "";

    [JsonSerializable("click_label")]
    public string clickLabel { get; set; } = "";

    [JsonSerializable("adid")]
    public string adid { get; set; } = "";

    /// <summary>The text the record was read from, empty for one made in code.</summary>
    public string json { get; private set; } = "";

    /// <summary>A record of these values with its own JSON text.</summary>
    public static AdjustAttribution Of(
        string network,
        string campaign = "",
        string adgroup = "",
        string creative = "",
        string clickLabel = ""
    )
    {
        var record = new AdjustAttribution
        {
            network = network,
            campaign = campaign,
            adgroup = adgroup,
            creative = creative,
            clickLabel = clickLabel,
            trackerName = string.Join(
                "::",
                new[] { network, campaign, adgroup, creative }.Where(static part => part.Length > 0)
            ),
        };
        return new AdjustAttribution(JsonSerializer.Encode(record));
    }

    private static AdjustAttribution? TryDecode(string text)
    {
        try
        {
            return JsonSerializer.Decode<AdjustAttribution>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
