using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.ProfileSynchronization;

/// <summary>A profile's picture: one of the game's own, or the portrait of an external account.</summary>
public sealed class Avatar
{
    public static Avatar Null { get; } =
        new()
        {
            Id = "",
            Type = "",
            Features = [],
        };

    [JsonSerializable("_id")]
    public string? Id { get; init; }

    /// <summary>"game", or the type of the external account whose portrait is shown.</summary>
    [JsonSerializable("type")]
    public string? Type { get; init; }

    [JsonSerializable("features")]
    public Hashtable? Features { get; init; }

    /// <summary>The typed view of <see cref="Features"/>, which only an avatar that came from the service has.</summary>
    public AvatarFeatures DefaultFeatures { get; init; } = AvatarFeatures.Null;

    public static Avatar From(AvatarDTO? record) =>
        record is null
            ? Null
            : new()
            {
                Id = record.Value,
                Type = record.Type,
                Features = record.Features ?? [],
                DefaultFeatures = GetAvatarFeatures<AvatarFeatures>(record.Features) ?? AvatarFeatures.Null,
            };

    public static T? GetAvatarFeatures<T>(Hashtable? features)
        where T : class => JsonSerializer.HashtableToObject<T>(features);

    public T? GetAvatarFeatures<T>()
        where T : class => GetAvatarFeatures<T>(Features);

    public AvatarDTO ToDTO() =>
        new()
        {
            Type = Type,
            Value = Id,
            Features = Features,
        };
}

/// <summary>The extras of an avatar.</summary>
public sealed class AvatarFeatures
{
    public static AvatarFeatures Null { get; } = new();

    [JsonSerializable("frame")]
    public string Frame { get; init; } = "";
}
