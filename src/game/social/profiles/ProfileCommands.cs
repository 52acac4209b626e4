namespace CorvaneModules.ProfileSynchronization;

/// <summary>One server operation on the player's profile, with what follows from its success.</summary>
public interface IProfileCommand
{
    IEnumerator Execute(EnumeratorResult<IProfile> result);
}

/// <summary>Reads the service's copy; it also tells a reply without a profile from no reply at all.</summary>
public sealed class GetProfileCommand(IProfileCloud cloud) : IProfileCommand
{
    /// <summary>After <see cref="Execute"/>: whether the service replied at all.</summary>
    public bool ServiceAnswered { get; private set; }

    public IEnumerator Execute(EnumeratorResult<IProfile> result)
    {
        var answered = new EnumeratorResult<bool>();
        yield return cloud.GetProfile(result, answered);
        ServiceAnswered = answered.value;
    }
}

/// <summary>
/// Writes the profile on the service and, once it answers with one, keeps it in both copies and reports it. Making
/// and changing the profile differ only in the request and in the event.
/// </summary>
public abstract class ProfileWriteCommand(
    IProfileCache local,
    IProfileCache remote,
    IAnalyticsReporter analytics,
    string? name,
    Avatar? avatar
) : IProfileCommand
{
    public IEnumerator Execute(EnumeratorResult<IProfile> result)
    {
        yield return Write(name, avatar, result);
        if (result.value == Profile.Null)
            yield break;
        local.SetProfile(result.value);
        remote.SetProfile(result.value);
        Report(analytics, result.value);
    }

    protected abstract IEnumerator Write(string? name, Avatar? avatar, EnumeratorResult<IProfile> result);

    protected abstract void Report(IAnalyticsReporter analytics, IProfile profile);
}

/// <summary>Makes the profile on the service, and keeps it in both copies.</summary>
public sealed class ProfileCreationCommand(
    IProfileCloud cloud,
    IProfileCache local,
    IProfileCache remote,
    IAnalyticsReporter analytics,
    string? name,
    Avatar? avatar
) : ProfileWriteCommand(local, remote, analytics, name, avatar)
{
    protected override IEnumerator Write(string? name, Avatar? avatar, EnumeratorResult<IProfile> result) =>
        cloud.CreateProfile(name, avatar, result);

    protected override void Report(IAnalyticsReporter analytics, IProfile profile) =>
        analytics.ProfileCreated(profile.Id, profile.Name, profile.Avatar);
}

/// <summary>Changes the profile on the service; a null name or avatar leaves that part as it is.</summary>
public sealed class ProfileUpdateCommand(
    IProfileCloud cloud,
    IProfileCache local,
    IProfileCache remote,
    IAnalyticsReporter analytics,
    string? name,
    Avatar? avatar
) : ProfileWriteCommand(local, remote, analytics, name, avatar)
{
    protected override IEnumerator Write(string? name, Avatar? avatar, EnumeratorResult<IProfile> result) =>
        cloud.UpdateProfile(name, avatar, result);

    protected override void Report(IAnalyticsReporter analytics, IProfile profile) =>
        analytics.ProfileUpdated(profile.Id, profile.Name, profile.Avatar);
}

/// <summary>Makes the profile commands over one pair of copies.</summary>
public interface IProfileCommandFactory
{
    GetProfileCommand CreateGetProfileCommand();

    IProfileCommand CreateDefaultProfileCreationCommand();

    IProfileCommand CreateProfileCreationCommand(string? profileName, Avatar? profileAvatar);

    IProfileCommand CreateProfileUpdateCommand(string? profileName, Avatar? profileAvatar);
}

/// <inheritdoc/>
public sealed class ProfileCommandFactory(
    IProfileCloud cloud,
    IProfileCache local,
    IProfileCache remote,
    IAnalyticsReporter analytics,
    IDefaultProfileFactory? defaults
) : IProfileCommandFactory
{
    public GetProfileCommand CreateGetProfileCommand() => new(cloud);

    public IProfileCommand CreateDefaultProfileCreationCommand()
    {
        var factory =
            defaults
            ?? throw new InvalidOperationException(
                $"A default profile needs the resource {DefaultProfileData.ResourceName}."
            );
        return CreateProfileCreationCommand(factory.GetDefaultProfileName(), factory.GetDefaultProfileAvatar());
    }

    public IProfileCommand CreateProfileCreationCommand(string? profileName, Avatar? profileAvatar) =>
        new ProfileCreationCommand(cloud, local, remote, analytics, profileName, profileAvatar);

    public IProfileCommand CreateProfileUpdateCommand(string? profileName, Avatar? profileAvatar) =>
        new ProfileUpdateCommand(cloud, local, remote, analytics, profileName, profileAvatar);
}
