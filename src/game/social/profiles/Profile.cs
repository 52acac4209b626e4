using System.Reflection;

namespace CorvaneModules.ProfileSynchronization;

/// <summary>Makes a record a section of a profile's public data.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PublicDataAttribute(string key) : Attribute
{
    public string Key => key;
}

/// <summary>The public face of a player; a failed request answers <see cref="Profile.Null"/>.</summary>
public interface IProfile
{
    string? Id { get; }
    string? Name { get; }
    Avatar? Avatar { get; }
    string? Country { get; }
    Hashtable? PublicData { get; }
    string? UserId { get; }
    string? DeviceId { get; }

    ProfileData GetProfileData();

    /// <summary>Null when the profile lacks the section, or the type is none.</summary>
    T? GetPublicData<T>()
        where T : class;
}

/// <inheritdoc/>
public sealed class Profile(ProfileData data) : IProfile
{
    public static Profile Null { get; } = new(ProfileData.Null);

    public string? Id => data.Id;
    public string? Name => data.Name;
    public Avatar? Avatar => data.Avatar;
    public string? Country => data.Country;
    public Hashtable? PublicData => data.PublicData;
    public string? UserId => data.UserId;
    public string? DeviceId => data.DeviceId;

    public ProfileData GetProfileData() => data;

    public T? GetPublicData<T>()
        where T : class =>
        typeof(T).GetCustomAttribute<PublicDataAttribute>() is { } section
            ? JsonSerializer.HashtableToObject<T>(PublicData?[section.Key] as Hashtable)
            : null;

    public override string ToString() =>
        string.IsNullOrEmpty(Id) || string.IsNullOrEmpty(Name) ? "Invalid profile" : $"'{Name} (ID: {Id})'";
}
