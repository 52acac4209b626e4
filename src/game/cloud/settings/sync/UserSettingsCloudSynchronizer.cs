/*
 * Brings the local settings and the user's cloud copy together, at most one step per run.
 * Synchronize lets a single run through at a time; RunDueStep checks the blocker and the user,
 * then picks the patch, the first download or the session's download. The coroutines hand their
 * outcome back through an EnumeratorResult that the caller owns and reads once its yield is over.
 * A record that is merged, or accepted by a patch, also has its user id attached in the store, and
 * a later first download compares against that id. InjectDependencies has to come before the first
 * Synchronize.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSettings;

/// <inheritdoc/>
/// <param name="hasUser">Whether a user is registered: every settings endpoint is signed as the user, so a device
/// that nobody has logged in on has no copy on the service to download, create or patch.</param>
public sealed class UserSettingsCloudSynchronizer(Func<bool> hasUser) : IUserSettingsCloudSynchronizer
{
    // Injected late, because most of them are the store, which is built with this synchroniser.
    private IPatchRequestRunner patchRequestRunner = null!;
    private ICreateRequestRunner createRequestRunner = null!;
    private IGetRequestRunner getRequestRunner = null!;
    private IDataMerger dataMerger = null!;
    private ISynchronizationBlocker synchronizationBlocker = null!;
    private IUserStore userStore = null!;
    private IUserSettingsSelector userSettingsSelector = null!;
    private ICloudDataCache cloudDataCache = null!;
    private ICompatibility compatibility = null!;
    /// <summary>
    /// Held from the start of a run to its exit; a second caller waits on it instead of sending
    /// requests of its own.
    /// </summary>
    private bool syncInProgress;

    /// <summary>
    /// Raised at the end of a run whose result holds true; a blocked run, or one without a user,
    /// ends before reaching it.
    /// </summary>
    public event Action? SettingsSynced;

    public void InjectDependencies(
        IPatchRequestRunner patchRequestRunner,
        ICreateRequestRunner createRequestRunner,
        IGetRequestRunner getRequestRunner,
        IDataMerger dataMerger,
        ISynchronizationBlocker synchronizationBlocker,
        IUserStore userStore,
        IUserSettingsSelector userSettingsSelector,
        ICloudDataCache cloudDataCache,
        ICompatibility compatibility
    )
    {
        this.patchRequestRunner = patchRequestRunner;
        this.createRequestRunner = createRequestRunner;
        this.getRequestRunner = getRequestRunner;
        this.dataMerger = dataMerger;
        this.synchronizationBlocker = synchronizationBlocker;
        this.userStore = userStore;
        this.userSettingsSelector = userSettingsSelector;
        this.cloudDataCache = cloudDataCache;
        this.compatibility = compatibility;
    }

    public IEnumerator Synchronize(EnumeratorResult<bool> result)
    {
        // A caller that comes in during a run waits for its end and leaves with its own result
        // untouched, so it can't read the other run's outcome from there.
        if (syncInProgress)
        {
            while (syncInProgress)
                yield return null;
            yield break;
        }
        // However the run ends, or every later one would wait for ever.
        yield return new Fiber.OnExit(() => syncInProgress = false);
        syncInProgress = true;
        yield return RunDueStep(result);
    }

    private IEnumerator RunDueStep(EnumeratorResult<bool> result)
    {
        if (synchronizationBlocker.IsBlocked())
        {
            SettingsLog.Warning(() => "Syncing is blocked");
            result.value = false;
            yield break;
        }
        // The shop, the team screen and the offers ask for a run whether or not anyone is logged in; without a user
        // each would only send a request that the runner turns back. The login starts a run of its own.
        if (!hasUser())
        {
            SettingsLog.Info(() => "No user is logged in, nothing to synchronise");
            result.value = false;
            yield break;
        }
        yield return null;

        // The patch goes first: when a patch and the session's download are both due, only the
        // patch runs now, and the download waits for a later run that still finds it due. When
        // nothing is due, the result stays as it came in.
        if (patchRequestRunner.ShouldPatch())
            yield return Patch(result);
        else if (getRequestRunner.ShouldPerformFirstTimeDownload())
            yield return DownloadFirstTime(result);
        else if (getRequestRunner.ShouldPerformDownloadForThisSession())
            yield return DownloadForSession(result);

        if (result.value)
            SettingsSynced?.Invoke();
    }

    private IEnumerator Patch(EnumeratorResult<bool> result)
    {
        var patch = new EnumeratorResult<PatchCloudDataResult>();
        yield return patchRequestRunner.PatchCloudData(patch);
        // A refused patch brings the newer record along, and merging that first lets the second
        // attempt start from it. The retry writes into the same holder, so the checks below judge
        // the last answer; a second NotLatestVersion ends as false instead of looping.
        if (patch.value is { PatchCloudDataState: PatchCloudDataState.NotLatestVersion, Record: { } newer })
        {
            SettingsLog.Info(() => "Local data too old. Merging new data and retrying patch.");
            dataMerger.MergeLocalWithData(newer);
            yield return patchRequestRunner.PatchCloudData(patch);
        }

        result.value = false;
        if (patch.value is { PatchCloudDataState: PatchCloudDataState.Success, Record: { } accepted })
        {
            userStore.SetAttachedUserId(accepted.UserId);
            cloudDataCache.Set(accepted);
            result.value = true;
        }
        compatibility.UpdateState(patch.value);
    }

    private IEnumerator DownloadFirstTime(EnumeratorResult<bool> result)
    {
        SettingsLog.Info(() => "No cached cloud data, downloading first time data...");
        var download = new EnumeratorResult<GetCloudDataResult>();
        yield return getRequestRunner.GetCloudData(download);

        if (download.value is { Successful: true, Record: { } record })
        {
            yield return TakeFirstDownload(record);
            result.value = true;
        }
        else if (download.value.DownloadState == CloudDataDownloadState.NoDataInCloud)
            yield return CreateInCloud();
        else
            result.value = false;
        compatibility.UpdateState(download.value);
    }

    private IEnumerator TakeFirstDownload(UserSettingsDTO record)
    {
        var attached = userStore.GetAttachedUserId();
        // Tables that belong to nobody yet, or to this same user, can be merged without a
        // question. With "a" attached and a record of "b", the player has to choose, since a merge
        // would mix two users' progress.
        if (string.IsNullOrEmpty(attached) || attached == record.UserId)
        {
            MergeAndAttach(record);
            yield break;
        }
        var pick = new EnumeratorResult<LoginPickResult>();
        yield return userSettingsSelector.HandleSwitchingUser(record, pick);
        // Only the id changes here, with no merge, as the record itself went to the selector. Any
        // other pick keeps the old id, so the next first download for this user finds the same
        // mismatch.
        if (pick.value == LoginPickResult.Continue)
            userStore.SetAttachedUserId(record.UserId);
    }

    private IEnumerator CreateInCloud()
    {
        SettingsLog.Info(() => "Data for this user does not yet exist in the cloud, creating data in cloud");
        var creation = new EnumeratorResult<CreateCloudDataResult>();
        yield return createRequestRunner.CreateCloudData(creation);
        // A failed creation leaves the attached id as it was.
        if (creation.value is { Successful: true, Record: { } created })
            userStore.SetAttachedUserId(created.UserId);
    }

    private IEnumerator DownloadForSession(EnumeratorResult<bool> result)
    {
        SettingsLog.Info(() => "Downloading cloud data for this session...");
        var download = new EnumeratorResult<GetCloudDataResult>();
        yield return getRequestRunner.GetCloudData(download);

        // Set before the check, so that a failed download reports false.
        result.value = false;
        if (download.value is { Successful: true, Record: { } record })
        {
            MergeAndAttach(record);
            result.value = true;
        }
    }

    /// <summary>
    /// The id follows the merge: if merging throws, the store still names the user of the earlier
    /// merge.
    /// </summary>
    private void MergeAndAttach(UserSettingsDTO record)
    {
        dataMerger.MergeLocalWithData(record);
        userStore.SetAttachedUserId(record.UserId);
    }
}
