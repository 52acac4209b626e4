/*
 * Routes the game's account questions and actions to the registered account kinds.
 * FindLoggedInAccount picks the kind that answers, and with none logged in the questions about the
 * user give false, null or an empty list. Login picks its kind by name instead, while logout goes
 * to the one found. The coroutines hand their outcome over in the caller's result and report to
 * analytics only on success. Looking for the logged-in kind can also start a silent logout, so
 * even the plain getters may have a side effect.
 */
namespace CorvaneModules.ExternalAccounts;

/// <summary>
/// The registered kinds of external account. It keeps no login state of its own: every question finds the logged-in
/// kind afresh, so a session that a kind lost by itself is noticed at once.
/// </summary>
public sealed class ExternalAccountRepository(IAnalyticsReporter analyticsReporter)
    : IExternalAccountRepository,
        IExternalAccountRegistry
{
    public const string LogCategory = "ExternalAccountsSynchronization";

    private readonly List<IExternalAccount> externalAccounts = [];
    /// <summary>
    /// Shared by all surplus accounts, which is what keeps their logouts from overlapping.
    /// </summary>
    private readonly Fiber silentLogoutFiber = new();

    public event Action<string> AccountLoggedOut = delegate { };

    public void RegisterExternalAccount(IExternalAccount externalAccount)
    {
        externalAccounts.Add(externalAccount);
        // The lambda adds the account type and reads the event only when raised, so later
        // subscribers hear it too.
        externalAccount.AccountLoggedOut += () => AccountLoggedOut(externalAccount.AccountType);
    }

    public bool HasValidUser() => FindLoggedInAccount()?.HasValidUser() ?? false;

    public ExternalUser? GetUser() => FindLoggedInAccount()?.GetUser();

    public List<ExternalUser> GetFriendsUsers() => FindLoggedInAccount()?.GetFriendsUsers() ?? [];

    public bool IsSessionValid() => FindLoggedInAccount()?.IsSessionValid() ?? false;

    public string? GetLoggedInAccountType() => FindLoggedInAccount()?.AccountType;

    /// <summary>
    /// A copy, so a caller's changes to the list do not reach the repository.
    /// </summary>
    public List<IExternalAccount> GetRegisteredAccountTypes() => [.. externalAccounts];

    /// <summary>
    /// True while nothing is registered, since All holds for an empty list.
    /// </summary>
    public bool AreAllInitialized() => externalAccounts.All(account => account.IsInitialized());

    /// <summary>
    /// The early exits leave result untouched, so it keeps the value it came with, whereas the
    /// logouts write false when nobody is logged in.
    /// </summary>
    public IEnumerator PerformLogin(string externalAccountType, EnumeratorResult<bool> result)
    {
        if (externalAccounts.Count == 0)
        {
            Log.Error(LogCategory, () => "No external account types registered!");
            yield break;
        }
        var account = externalAccounts.FirstOrDefault(candidate => candidate.AccountType == externalAccountType);
        if (account is null)
        {
            Log.Error(
                LogCategory,
                () => string.Format("External account type of {0} not registered!", externalAccountType)
            );
            yield break;
        }
        if (!account.IsAccountSupportedOnPlatform())
        {
            Log.Error(
                LogCategory,
                () => string.Format("External account type of {0} not supported!", externalAccountType)
            );
            yield break;
        }
        yield return account.DoLogin(result);
        if (!result.value)
            yield break;
        // A login without a user still counts as successful; only the analytics event is dropped.
        if (account.GetUser() is { } user)
            analyticsReporter.ReportUserRegisteredEvent(user);
        else
            Log.Warning(LogCategory, () => $"Logged in to {externalAccountType}, which then gave no user to report.");
    }

    public IEnumerator PerformLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result)
    {
        if (FindLoggedInAccount() is not { } account)
        {
            result.value = false;
            yield break;
        }
        // Taken now, because the logout forgets it.
        var user = account.GetUser();
        yield return account.DoLogout(logoutOptions, result);
        if (result.value)
            analyticsReporter.ReportUserDeregisteredEvent(user);
    }

    public IEnumerator PerformSilentLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result)
    {
        if (FindLoggedInAccount() is not { } account)
        {
            result.value = false;
            yield break;
        }
        var user = account.GetUser();
        yield return account.DoSilentLogout(logoutOptions, result);
        if (result.value)
            analyticsReporter.ReportUserDeregisteredExternallyEvent(user);
    }

    /// <summary>The first kind with a live session; any further one is logged out here, one at a time.</summary>
    private IExternalAccount? FindLoggedInAccount()
    {
        IExternalAccount? loggedIn = null;
        foreach (var account in externalAccounts)
        {
            if (!account.IsSessionValid() || !account.IsAccountSupportedOnPlatform())
                continue;
            if (loggedIn is null)
            {
                // Registration order decides: with A and B both live and A registered first, A is
                // returned and B is logged out.
                loggedIn = account;
                continue;
            }
            Log.Error(
                LogCategory,
                () => "Multiple accounts logged in! This is not supported! Logging out of excessive account!"
            );
            // While an earlier logout still runs, this account is passed over; a later query finds
            // it again if its session is still valid. The outcome is not read, and analytics hears
            // nothing of it.
            if (silentLogoutFiber.IsTerminated)
                silentLogoutFiber.Start(
                    account.DoSilentLogout(new LogoutOptions(LogoutEverywhere: false), new EnumeratorResult<bool>())
                );
        }
        return loggedIn;
    }
}
