namespace CorvaneModules.AppleSignin;

/// <summary>What a login asks the platform to share besides the user id.</summary>
[Flags]
public enum AppleLoginOptions
{
    None = 0,
    IncludeFullName = 1,
    IncludeEmail = 2,
}

/// <summary>Where the platform stands with a user's credentials; only <see cref="Authorized"/> counts as valid.</summary>
public enum AppleCredentialState
{
    Revoked,
    Authorized,
    NotFound,
    Transferred,
}

/// <summary>How a person name is written out.</summary>
public enum PersonNameStyle
{
    Short,
    Medium,
    Long,
}

/// <summary>A person's name as the platform gives it.</summary>
public sealed record PersonName(string? GivenName, string? FamilyName, string? Nickname = null);

/// <summary>An error of the platform, with a text for people.</summary>
public interface IAppleError
{
    string LocalizedDescription { get; }
}

/// <summary>What a successful login hands over.</summary>
public interface IAppleCredential
{
    string User { get; }
}

/// <summary>The credential of an Apple ID login.</summary>
public interface IAppleIdCredential : IAppleCredential
{
    string? Email { get; }

    /// <summary>Absent unless the name was asked for, and then only at the first login.</summary>
    PersonName? FullName { get; }

    byte[]? IdentityToken { get; }
}

/// <summary>The platform's Sign in with Apple service. Callbacks come only during <see cref="Update"/>, on the main thread.</summary>
public interface IAppleSigninPlugin
{
    bool IsCurrentPlatformSupported { get; }

    void LoginWithAppleId(AppleLoginOptions options, Action<IAppleCredential> success, Action<IAppleError> error);

    void GetCredentialState(string userId, Action<AppleCredentialState> success, Action<IAppleError> error);

    /// <summary>Null removes the callback.</summary>
    void SetCredentialsRevokedCallback(Action<string>? revoked);

    void Update();

    string FormatName(PersonName name, PersonNameStyle style);
}

/// <summary>The desktop has no Sign in with Apple: it says so and refuses every operation, still through the callbacks.</summary>
public sealed class DesktopAppleSigninPlugin : IAppleSigninPlugin
{
    private readonly Queue<Action> pending = [];

    public bool IsCurrentPlatformSupported => false;

    public void LoginWithAppleId(
        AppleLoginOptions options,
        Action<IAppleCredential> success,
        Action<IAppleError> error
    ) => pending.Enqueue(() => error(Unsupported.Instance));

    public void GetCredentialState(string userId, Action<AppleCredentialState> success, Action<IAppleError> error) =>
        pending.Enqueue(() => error(Unsupported.Instance));

    public void SetCredentialsRevokedCallback(Action<string>? revoked) { }

    public void Update()
    {
        while (pending.TryDequeue(out var callback))
            callback();
    }

    public string FormatName(PersonName name, PersonNameStyle style) =>
        style == PersonNameStyle.Short
            ? name.GivenName ?? name.Nickname ?? ""
            : string.Join(" ", new[] { name.GivenName, name.FamilyName }.Where(part => !string.IsNullOrEmpty(part)));

    private sealed class Unsupported : IAppleError
    {
        public static readonly Unsupported Instance = new();

        public string LocalizedDescription => "Sign in with Apple is not available on this device.";
    }
}
