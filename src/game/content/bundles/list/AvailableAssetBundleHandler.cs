/*
 * Keeps the service's bundle list in persisted state and refreshes it through cloud
 * synchronization. The constructor first empties a list saved under another game version.
 * Synchronize then sends the stored list version and passes on a list only if the service does not
 * call the stored one the latest. OnNewData swaps in the new list, saves it and raises the event
 * on which BundlesDownloader queues its downloads.
 */
using System.Globalization;
using CorvaneModules.AssetBundles.Persistance;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.AssetBundles.Availability;

/// <summary>The bundles that the service offers, by id.</summary>
public interface IAvailableAssetBundleHandler
{
    event Action<Dictionary<string, AssetBundleInfo>> AvailableAssetBundlesUpdated;

    Dictionary<string, AssetBundleInfo> AvailableAssetBundles { get; }
}

/// <summary>Asks for the bundle list once a session, and keeps it until the game's version changes.</summary>
public sealed class AvailableAssetBundleHandler
    : CloudSynchronizable<AssetBundlesGetResult>,
        IAvailableAssetBundleHandler
{
    private const string LogCategory = "AssetBundles";

    private readonly IPersistableStateHandler stateHandler;
    private readonly IRequestFactory requestFactory;
    private readonly ITargetingParametersHandler targeting;
    /// <summary>
    /// Fetched once and changed in place. Save takes no argument, so it relies on the handler
    /// holding this same object.
    /// </summary>
    private readonly PersistableState state;

    public AvailableAssetBundleHandler(
        IPersistableStateHandler stateHandler,
        IRequestFactory requestFactory,
        ITargetingParametersHandler targeting
    )
    {
        (this.stateHandler, this.requestFactory, this.targeting) = (stateHandler, requestFactory, targeting);
        state = stateHandler.Get();
        UpdatePersistedState();
    }

    public event Action<Dictionary<string, AssetBundleInfo>> AvailableAssetBundlesUpdated = delegate { };

    /// <summary>
    /// An update replaces the whole dictionary, so read this again instead of keeping the
    /// reference.
    /// </summary>
    public Dictionary<string, AssetBundleInfo> AvailableAssetBundles => state.AvailableAssetBundles;

    public override AuthenticationMode GetAuthenticationMode() => AuthenticationMode.Device;

    public override IEnumerator Synchronize(EnumeratorResult<AssetBundlesGetResult> result)
    {
        var request = requestFactory.CreateAssetBundlesGetRequest(
            new()
            {
                Version = state.AvailableAssetBundlesVersion,
                TargetingParameters = targeting.GetTargetingParameters(),
            },
            RequestPriority.Default
        );
        yield return request.Execute();
        // Leaves result.value unset, as the answer for an up-to-date list does, so the stored list
        // stays in use.
        if (request.Result is not { } list)
            yield break;
        if (request.GetResponse()?.GetReturnCode() == ReturnCode.NoErrorAlreadyLatestVersion)
            Log.Info(LogCategory, () => $"Available asset bundle list already up to date. Version: {list.Version}");
        else
            result.value = list;
    }

    public override void OnNewData(AssetBundlesGetResult assetBundlesGetResult)
    {
        var data = assetBundlesGetResult;
        Log.Info(
            LogCategory,
            () =>
                "[AssetBundleManager](LoadAvailableAssetBundlesInternalCr) PersistedAvailableAssetBundlesVersion="
                + $"{state.AvailableAssetBundlesVersion}, latestVersion={data.Version}"
                + ", latestAvailableAssetBundles.count="
                + (data.AssetBundles?.Count ?? 0)
        );
        // Null keeps the stored list and its version; an empty list, in contrast, replaces them
        // and raises the event.
        if (data.AssetBundles == null)
            return;
        // A plain loop: the query made its code for the list's pairs, which are structs, in the frame of the first
        // synchronisation's hand-out.
        var bundles = new Dictionary<string, AssetBundleInfo>(data.AssetBundles.Count);
        foreach (var (name, bundle) in data.AssetBundles)
            bundles.Add(name, AssetBundleInfo.From(bundle));
        // Assigned only when complete, so an exception in the loop leaves the old list and version
        // in place. The two change together, because the version tells the service which list the
        // game already has.
        state.AvailableAssetBundles = bundles;
        state.AvailableAssetBundlesVersion = data.Version;
        stateHandler.Save();
        // Raised last, because subscribers look up bundle URLs through AvailableAssetBundles and
        // must find the new list there.
        AvailableAssetBundlesUpdated(state.AvailableAssetBundles);
    }

    // Bundles are built for one version of the code, so another version starts from nothing.
    private void UpdatePersistedState()
    {
        // The bundle version has to be a plain integer: "215" parses, while "2.15" throws and the
        // handler is not constructed.
        var versionCode = int.Parse(SystemInfoHelper.BundleVersion, CultureInfo.InvariantCulture);
        if (state.LastSeenBundleVersion != versionCode)
        {
            // With a list saved under 214 and a game at 215, both are reset. Emptying the list
            // alone would still send the old version, and the service could answer that nothing is
            // new.
            state.AvailableAssetBundlesVersion = 0;
            state.AvailableAssetBundles = [];
        }
        state.LastSeenBundleVersion = versionCode;
        stateHandler.Save();
    }
}
