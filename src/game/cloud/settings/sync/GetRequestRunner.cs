/*
 * Downloads the service's record and tells whether a download is due. With no cached copy the
 * first-time download is due; with one, a download is due until one has succeeded in this session.
 * The record only goes to the caller through the result: merging and caching it are not done here.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Foundation;

namespace CorvaneModules.UserSettings;

/// <summary>Downloads the service's copy, and knows when that is due.</summary>
public interface IGetRequestRunner
{
    IEnumerator GetCloudData(EnumeratorResult<GetCloudDataResult> result);

    bool ShouldPerformFirstTimeDownload();

    bool ShouldPerformDownloadForThisSession();
}

/// <inheritdoc/>
public sealed class GetRequestRunner : IGetRequestRunner
{
    private readonly IRequestFactory requests;
    private readonly ICloudDataCache cloudCache;
    /// <summary>
    /// Guards only the session download; the first-time one depends on the cache alone.
    /// </summary>
    private bool hasDownloadedUserSettingsThisSession;

    public GetRequestRunner(IRequestFactory requests, ICloudDataCache cloudCache, IApplicationLifeCycleEvents lifeCycle)
    {
        this.requests = requests;
        this.cloudCache = cloudCache;
        // A return to the foreground counts as a new session, so the next check asks for a
        // download again.
        lifeCycle.ApplicationWillEnterForeground += () => hasDownloadedUserSettingsThisSession = false;
    }

    public bool ShouldPerformFirstTimeDownload() => !cloudCache.HasCachedData();

    public bool ShouldPerformDownloadForThisSession() =>
        cloudCache.HasCachedData() && !hasDownloadedUserSettingsThisSession;

    public IEnumerator GetCloudData(EnumeratorResult<GetCloudDataResult> result)
    {
        var request = requests.CreateUserSettingsGetRequest(new NullParameters(), RequestPriority.Default);
        yield return request.Execute();
        var answer = result.value = new GetCloudDataResult(request.GetResponse());

        // Only an answer with a record settles the session. After a failure or an empty answer the
        // flag stays as it was, so a due download remains due.
        if (answer.DownloadState == CloudDataDownloadState.Success)
            hasDownloadedUserSettingsThisSession = true;
        else if (answer.Successful)
            SettingsLog.Info(() => "No data in cloud, creating...");
        else
            SettingsLog.Info(() =>
                $"Failed downloading cloud data. Return code {answer.ReturnCode}, Error info: {answer.ErrorInfo}"
            );
    }
}
