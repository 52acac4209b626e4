/*
 * Opens store pages by joining a store's link prefix to an app id and passing the result to
 * URLHelper. BaseStoreLauncher does the work, and the classes for the single stores supply only
 * their prefix and, for one of them, a review suffix. NullStoreLauncher keeps the same interface
 * but only logs, so callers need no null check.
 */
using CorvaneModules.CorvaneLogging;
using Log = CorvaneModules.CorvaneLogging.Log;

namespace CorvaneModules.AppStoreLauncher;

/// <summary>Opens pages of the platform's app store.</summary>
public interface IStoreLauncher
{
    void OpenCurrentStore();

    void OpenStoreForGameId(string gameId);

    void OpenStoreForUserReview();
}

/// <summary>The store launchers' log category.</summary>
public sealed class LogCategory : ILogCategory
{
    public string CategoryName => "AppStoreLauncher";
}

/// <summary>A store whose pages are a prefix followed by an app's id.</summary>
public class BaseStoreLauncher(string gameId, string urlPrefix, string reviewUrlSuffix = "") : IStoreLauncher
{
    private readonly LogCategory logCategory = new();

    public void OpenCurrentStore() => Open(gameId);

    public void OpenStoreForGameId(string customGameId) => Open(customGameId);

    public void OpenStoreForUserReview()
    {
        // A missing suffix is only worth a warning: the call goes on, and adding the empty suffix
        // gives the same address as OpenCurrentStore.
        if (reviewUrlSuffix.Length == 0)
            Log.Warning(
                logCategory,
                () =>
                    "Can not open store page for review do to missing reviewUrlSuffix parameter. Opening store page instead"
            );
        // For the iOS launcher and the id 123 this passes 123?action=write-review, and Open puts
        // the prefix before it.
        Open(gameId + reviewUrlSuffix);
    }

    /// <summary>
    /// The suffix is the id with whatever follows it, joined as it stands without escaping. With an
    /// empty prefix nothing opens and a warning is logged.
    /// </summary>
    private void Open(string suffix)
    {
        if (urlPrefix.Length > 0)
            URLHelper.OpenURL(urlPrefix + suffix);
        else
            Log.Warning(
                logCategory,
                () => $"Can not launch store page for game {gameId} due to missing url path: {suffix}"
            );
    }
}

/// <summary>The store that this build is made for.</summary>
public sealed class StoreLauncherGooglePlay(string gameId) : BaseStoreLauncher(gameId, "market://details?id=");

/// <inheritdoc/>
public sealed class StoreLauncherAmazonAppstore(string gameId) : BaseStoreLauncher(gameId, "amzn://apps/android?p=");

/// <inheritdoc/>
public sealed class StoreLauncherIosAppstore(string gameId)
    : BaseStoreLauncher(gameId, "itms-apps:apps.apple.com/app/id", "?action=write-review");

/// <inheritdoc/>
public sealed class StoreLauncherAppMarket(string gameId) : BaseStoreLauncher(gameId, "appmarket://details?id=");

/// <summary>For a platform without a store.</summary>
public sealed class NullStoreLauncher : IStoreLauncher
{
    private readonly LogCategory logCategory = new();

    public void OpenCurrentStore() =>
        Log.Info(
            logCategory,
            () => "No store was launched, since no store launcher was available for the current application."
        );

    /// <summary>
    /// The id is ignored; the message is the same for all three calls.
    /// </summary>
    public void OpenStoreForGameId(string gameId) => OpenCurrentStore();

    public void OpenStoreForUserReview() => OpenCurrentStore();
}
