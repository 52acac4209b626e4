using System.Globalization;
using CorvaneModules.Facebook;

namespace CorvaneModules.FacebookAppRequests;

/// <summary>A request a friend sent to the player, as Facebook lists it; two records with one id are one request.</summary>
public sealed class AppRequest
{
    private AppRequestData? data;
    private bool decoded;

    [JsonSerializable("id")]
    public string? Id { get; set; }

    [JsonSerializable("created_time")]
    public string? CreatedTime { get; set; }

    [JsonSerializable("data")]
    public string? RawAppRequestData { get; set; }

    [JsonSerializable("from")]
    public FacebookUser? From { get; set; }

    [JsonSerializable("message")]
    public string? Message { get; set; }

    [JsonSerializable("to")]
    public FacebookUser? To { get; set; }

    /// <summary>The decoded data text: empty when it is no JSON, null when there is none.</summary>
    public AppRequestData? Data
    {
        get
        {
            if (!decoded)
            {
                decoded = true;
                data = string.IsNullOrEmpty(RawAppRequestData) ? null : Decode(RawAppRequestData);
            }
            return data;
        }
    }

    /// <summary>Throws when the time is neither a date nor whole seconds since 1970.</summary>
    public DateTime TimeOfCreation
    {
        get
        {
            if (DateTime.TryParse(CreatedTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
                return time;
            if (long.TryParse(CreatedTime, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
                return DateTime.UnixEpoch.AddSeconds(seconds);
            throw new FormatException("Incoming value cannot be parsed to DateTime!");
        }
    }

    public override bool Equals(object? obj) =>
        obj is AppRequest other && string.Equals(Id, other.Id, StringComparison.Ordinal);

    public override int GetHashCode() => Id is null ? 0 : StringComparer.Ordinal.GetHashCode(Id);

    public override string ToString() => "AppRequest with Id = " + (Id is null ? "NULL" : $"'{Id}'");

    private static AppRequestData Decode(string raw)
    {
        try
        {
            return JsonSerializer.Decode<AppRequestData>(raw) ?? new();
        }
        catch (Exception)
        {
            return new();
        }
    }
}
