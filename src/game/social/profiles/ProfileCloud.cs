using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.ProfileSynchronization;

/// <summary>The three profile calls of the game service; each answers <see cref="Profile.Null"/> for any failure.</summary>
public interface IProfileCloud
{
    /// <param name="answered">Set when the service replied successfully, with a profile or without one.</param>
    IEnumerator GetProfile(EnumeratorResult<IProfile> result, EnumeratorResult<bool>? answered = null);

    IEnumerator CreateProfile(string? profileName, Avatar? profileAvatar, EnumeratorResult<IProfile> result);

    /// <param name="refused">
    /// Set when the service refused what was sent, such as public data larger than it keeps: sending it again would
    /// only be refused again.
    /// </param>
    IEnumerator UpdateProfile(
        string? profileName,
        Avatar? profileAvatar,
        EnumeratorResult<IProfile> result,
        EnumeratorResult<bool>? refused = null
    );
}

/// <inheritdoc/>
public sealed class ProfileCloud(IRequestFactory requests, IPublicDataProvider publicData) : IProfileCloud
{
    public IEnumerator GetProfile(EnumeratorResult<IProfile> result, EnumeratorResult<bool>? answered = null)
    {
        result.value = Profile.Null;
        var request = requests.CreateGetProfileRequest(new(), RequestPriority.Default);
        yield return request.Execute();
        var reply = request.Result;
        answered?.value = reply is not null;
        result.value = Convert(reply);
    }

    public IEnumerator CreateProfile(string? profileName, Avatar? profileAvatar, EnumeratorResult<IProfile> result)
    {
        result.value = Profile.Null;
        var request = requests.CreateCreateProfileRequest(Body(profileName, profileAvatar), RequestPriority.Default);
        yield return request.Execute();
        result.value = Convert(request.Result);
    }

    public IEnumerator UpdateProfile(
        string? profileName,
        Avatar? profileAvatar,
        EnumeratorResult<IProfile> result,
        EnumeratorResult<bool>? refused = null
    )
    {
        result.value = Profile.Null;
        var request = requests.CreateUpdateProfileRequest(Body(profileName, profileAvatar), RequestPriority.Default);
        yield return request.Execute();
        result.value = Convert(request.Result);
        refused?.value = IsRefusal(request.GetResponse()?.GetReturnCode());
    }

    /// <summary>A refusal of the body itself, which the same body meets again; not a fault or an outage, which pass.</summary>
    public static bool IsRefusal(ReturnCode? code) =>
        code is ReturnCode.ValidationError or ReturnCode.InvalidOrMissingDataInBody;

    private CreateOrUpdateProfileParameters Body(string? profileName, Avatar? profileAvatar)
    {
        publicData.RecreateData();
        return new()
        {
            UserName = profileName,
            Avatar = profileAvatar?.ToDTO(),
            PublicData = publicData.GetCachedData(),
        };
    }

    private static IProfile Convert(ProfileResult? reply) =>
        reply?.Profile is { Id.Length: > 0 } record ? new Profile(ProfileData.From(record)) : Profile.Null;
}
