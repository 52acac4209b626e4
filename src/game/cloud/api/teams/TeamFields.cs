namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>
/// What a team is on the wire and in the game's model of it alike, under the keys that the service gives them; the
/// record and the model add the fields that they name or type apart.
/// </summary>
public abstract class TeamFields<TMember> : CloudDto
{
    public const string IdKey = "_id";
    public const string NameKey = "name";
    public const string DescriptionKey = "description";
    public const string TypeKey = "type";
    public const string BannerKey = "banner";
    public const string RequiredLevelKey = "requiredLevel";
    public const string OwnerKey = "owner";
    public const string MembersKey = "members";
    public const string MembersCountKey = "membersCount";
    public const string CountryKey = "country";
    public const string ScoreKey = "score";
    public const string HelpsKey = "helps";

    [JsonSerializable(IdKey)]
    public string? Id { get; set; }

    [JsonSerializable(NameKey)]
    public string? Name { get; set; }

    [JsonSerializable(DescriptionKey)]
    public string? Description { get; set; }

    [JsonSerializable(BannerKey)]
    public string? Banner { get; set; }

    [JsonSerializable(RequiredLevelKey)]
    public int RequiredLevel { get; set; }

    [JsonSerializable(MembersKey)]
    public List<TMember>? Members { get; set; }

    [JsonSerializable(CountryKey)]
    public string? Country { get; set; }

    [JsonSerializable(ScoreKey)]
    public int Score { get; set; }
}
