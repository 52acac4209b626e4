/*
 * Sends the service only the paths in which the live states differ from the cached record,
 * together with that record's version. The caller should check ShouldPatch first, since GetChanges
 * throws without a cached copy. The answer goes back through the result, and the cache is left
 * unchanged here.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.JSON;

namespace CorvaneModules.UserSettings;

/// <summary>Uploads what has changed since the cached cloud copy.</summary>
public interface IPatchRequestRunner
{
    IEnumerator PatchCloudData(EnumeratorResult<PatchCloudDataResult> result);

    bool ShouldPatch();
}

/// <inheritdoc/>
public sealed class PatchRequestRunner(IRequestFactory requests, IChangeDetector changes, ICloudDataCache cloudCache)
    : IPatchRequestRunner
{
    public bool ShouldPatch() => cloudCache.HasCachedData() && changes.AnyLocalChanges();

    public IEnumerator PatchCloudData(EnumeratorResult<PatchCloudDataResult> result)
    {
        // The differences are taken before the request starts, so a state changed while it runs
        // may be missing from this patch.
        changes.GetChanges(out var set, out var unset);
        SettingsLog.Info(() => "PATCH SET: " + JsonText.WritePretty(set));
        SettingsLog.Info(() => "PATCH UNSET: " + JsonText.WritePretty(unset));

        // The version must belong to the same record that the differences were measured against.
        var patch = new UserSettingsPatchParameters
        {
            Version = cloudCache.Get()!.Version,
            Set = set,
            Unset = unset,
        };
        var request = requests.CreateUserSettingsPathRequest(patch, RequestPriority.Default);
        yield return request.Execute();
        // An answer without a record counts as Failed even when its code is NotLatestVersion.
        var answer = result.value = new PatchCloudDataResult(request.GetResponse());

        SettingsLog.Info(() =>
            answer.PatchCloudDataState switch
            {
                PatchCloudDataState.Success => "Received latest version of cloud settings.",
                PatchCloudDataState.NotLatestVersion => "Did not have most recent version of cloud settings",
                _ => $"Failed patching cloud settings. Return code {answer.ReturnCode}",
            }
        );
    }
}
