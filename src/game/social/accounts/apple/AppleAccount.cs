/*
 * Fits Sign in with Apple to the interface that the external account repository works with.
 * AppleAccount answers questions about its state from IAppleSignin and sends logins and logouts
 * through a new command from the factory. The commands are coroutines that fill the result their
 * caller handed in, so it may be read only after the yield has come back. Revocations arrive from
 * IAppleEvents and are passed on as AccountLoggedOut.
 */
using CorvaneModules.AppleSignin;
using CorvaneModules.ExternalAccounts;

namespace CorvaneModules.AppleSynchronization;

/// <summary>The module's log category.</summary>
public sealed class LogCategory
{
    public const string Name = "AppleSynchronization";
}

/// <summary>Logs in with Apple.</summary>
public interface ILoginCommand
{
    IEnumerator Execute(EnumeratorResult<AppleUser> enumeratorResult);
}

/// <summary>Logs out of Apple on this device.</summary>
public interface ILogoutCommand
{
    IEnumerator Execute(EnumeratorResult<bool> result);
}

/// <summary>Makes the login and logout commands.</summary>
public interface ICommandFactory
{
    ILoginCommand CreateLoginCommand();

    ILogoutCommand CreateLogoutCommand();
}

/// <inheritdoc cref="ICommandFactory"/>
public sealed class CommandFactory(IAppleSignin appleSignin) : ICommandFactory
{
    public ILoginCommand CreateLoginCommand() => new LoginCommand(appleSignin);

    public ILogoutCommand CreateLogoutCommand() => new LogoutCommand(appleSignin);
}

/// <inheritdoc cref="ILoginCommand"/>
public sealed class LoginCommand(IAppleSignin appleSignin) : ILoginCommand
{
    /// <summary>
    /// On failure enumeratorResult is left as it was; DoLogin relies on that to tell failure from
    /// success.
    /// </summary>
    public IEnumerator Execute(EnumeratorResult<AppleUser> enumeratorResult)
    {
        Log.Info(LogCategory.Name, () => "Running native Signin With Apple");
        var login = new EnumeratorResult<LoginResult>();
        yield return appleSignin.Login(login);
        // An error, a missing user or no result at all is a failure, and an error wins even when a
        // user came along. Past this check login.value and its user are not null.
        if (login.value?.error is { } error || login.value?.appleUser is null)
        {
            Log.Error(LogCategory.Name, () => "Native login failed: " + (login.value?.error ?? ""));
            yield break;
        }
        Log.Info(LogCategory.Name, () => "Native login success");
        enumeratorResult.value = login.value.appleUser;
    }
}

/// <inheritdoc cref="ILogoutCommand"/>
public sealed class LogoutCommand(IAppleSignin appleSignin) : ILogoutCommand
{
    public IEnumerator Execute(EnumeratorResult<bool> result) => appleSignin.Logout(result);
}

/// <summary>Sign in with Apple as one kind of external account. It has no friends, and logs out on this device only.</summary>
public sealed class AppleAccount : IExternalAccount
{
    public const string AccountTypeName = "apple";

    private readonly ICommandFactory commandFactory;
    private readonly IAppleSignin appleSignin;

    public AppleAccount(ICommandFactory commandFactory, IAppleSignin appleSignin, IAppleEvents appleEvents)
    {
        (this.commandFactory, this.appleSignin) = (commandFactory, appleSignin);
        // Nothing unsubscribes this, so appleEvents keeps the account reachable for as long as it
        // lives itself.
        appleEvents.AccountLoggedOut += () => AccountLoggedOut();
    }

    public event Action AccountLoggedOut = delegate { };

    public string AccountType => AccountTypeName;

    public bool IsAccountSupportedOnPlatform() => appleSignin.IsPlatformSupported();

    public bool HasValidUser() => appleSignin.GetAppleUser() is not null;

    /// <summary>
    /// Never holds back the repository's AreAllInitialized.
    /// </summary>
    public bool IsInitialized() => true;

    public bool IsSessionValid() => appleSignin.HasValidCredentials();

    /// <summary>
    /// Builds a new object on each call, so the one PerformLogout takes beforehand keeps its data
    /// after the logout. AccessToken holds Apple's id token, so keep the object out of logs.
    /// </summary>
    public ExternalUser? GetUser() =>
        appleSignin.GetAppleUser() is { } user
            ? new()
            {
                Id = user.UserId,
                Email = user.Email,
                DisplayName = user.DisplayName,
                FirstName = user.FirstName,
                AccessToken = user.IdToken,
                AccountType = AccountTypeName,
            }
            : null;

    /// <summary>
    /// Gives an empty list and not null, so callers need no special case for Apple.
    /// </summary>
    public List<ExternalUser> GetFriendsUsers()
    {
        Log.Warning(LogCategory.Name, () => "This external platform does not support friends");
        return [];
    }

    public IEnumerator DoLogin(EnumeratorResult<bool> result)
    {
        Log.Info(LogCategory.Name, () => "Executing login command");
        var user = new EnumeratorResult<AppleUser>();
        yield return commandFactory.CreateLoginCommand().Execute(user);
        // Only a successful command fills user: after an error it is still null, and result
        // becomes false.
        result.value = user.value is not null;
    }

    /// <summary>
    /// LogoutEverywhere decides only whether the warning is logged; the same command runs either
    /// way.
    /// </summary>
    public IEnumerator DoLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result)
    {
        if (logoutOptions.LogoutEverywhere)
            Log.Warning(
                LogCategory.Name,
                () => "Apple does not support \"Logout Everywhere\", logging out from this device only"
            );
        yield return commandFactory.CreateLogoutCommand().Execute(result);
    }

    /// <summary>
    /// The repository logs out a surplus account through here with LogoutEverywhere false, so that
    /// path logs no warning.
    /// </summary>
    public IEnumerator DoSilentLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result) =>
        DoLogout(logoutOptions, result);
}
