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

/// <summary>What every write of the profile goes through: the service, both copies, and the analytics it reports to.</summary>
public sealed record ProfileWriteServices(
    IProfileCloud Cloud,
    IProfileCache Local,
    IProfileCache Remote,
    IAnalyticsReporter Analytics
);

/// <summary>
/// Writes the profile on the service and, once it answers with one, keeps it in both copies and reports it. Making
/// and changing the profile differ only in the request and in the event.
/// </summary>
public abstract class ProfileWriteCommand(
    ProfileWriteServices services,
    Func<IProfileCloud, EnumeratorResult<IProfile>, IEnumerator> write,
    Action<IAnalyticsReporter, IProfile> report
) : IProfileCommand
{
    public IEnumerator Execute(EnumeratorResult<IProfile> result)
    {
        yield return write(services.Cloud, result);
        if (result.value == Profile.Null)
            yield break;
        services.Local.SetProfile(result.value);
        services.Remote.SetProfile(result.value);
        report(services.Analytics, result.value);
    }
}

/// <summary>Makes the profile on the service, and keeps it in both copies.</summary>
public sealed class ProfileCreationCommand(ProfileWriteServices services, string? name, Avatar? avatar)
    : ProfileWriteCommand(
        services,
        (cloud, result) => cloud.CreateProfile(name, avatar, result),
        (analytics, profile) => analytics.ProfileCreated(profile.Id, profile.Name, profile.Avatar)
    );

/// <summary>Changes the profile on the service; a null name or avatar leaves that part as it is.</summary>
public sealed class ProfileUpdateCommand : ProfileWriteCommand
{
    private readonly EnumeratorResult<bool> refused;

    public ProfileUpdateCommand(ProfileWriteServices services, string? name, Avatar? avatar)
        : this(services, name, avatar, new()) { }

    private ProfileUpdateCommand(
        ProfileWriteServices services,
        string? name,
        Avatar? avatar,
        EnumeratorResult<bool> refused
    )
        : base(
            services,
            (cloud, result) => cloud.UpdateProfile(name, avatar, result, refused),
            (analytics, profile) => analytics.ProfileUpdated(profile.Id, profile.Name, profile.Avatar)
        ) => this.refused = refused;

    /// <summary>After <see cref="ProfileWriteCommand.Execute"/>: whether the service refused what was sent.</summary>
    public bool Refused => refused.value;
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
    private readonly ProfileWriteServices writes = new(cloud, local, remote, analytics);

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
        new ProfileCreationCommand(writes, profileName, profileAvatar);

    public IProfileCommand CreateProfileUpdateCommand(string? profileName, Avatar? profileAvatar) =>
        new ProfileUpdateCommand(writes, profileName, profileAvatar);
}
