using CorvaneModules.FeatureManager.Cloud;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

public sealed partial class FeatureManager
{
    public void OnReceiveFeaturesFromServer(SynchronizationData synchronizationData)
    {
        cloudAvailableFeatures = synchronizationData.cloudAvailableFeatures ?? [];
        cloudUpcomingFeatures = synchronizationData.cloudUpcomingFeatures ?? [];
        cloudUnavailableFeatures = synchronizationData.cloudUnavailableFeatures ?? [];
        cloudUnsupportedFeatures = synchronizationData.cloudUnsupportedFeatures ?? [];

        // A single-instance type that the service offers twice at once is offered not at all. Only a type listed twice
        // can be: asking each listed instance whether it is available reads its metadata for its web files, which for
        // the types listed once took 12% of the frame in which the first synchronisation hands out its list.
        foreach (var handler in featureHandlers)
            if (
                !handler.AllowMultipleFeatureInstances
                && ListedMoreThanOnce(handler)
                && GetAvailableFeatures(handler).Count > 1
            )
                cloudAvailableFeatures.RemoveAll(feature => feature.Type == handler.FeatureType);

        cloudAvailableFeatures.Sort(ByStart);
        cloudUpcomingFeatures.Sort(ByStart);
        cloudUnavailableFeatures.Sort(ByStart);
        cloudUnsupportedFeatures.Sort(ByStart);
        Log.Info(
            LogCategory,
            () =>
                $"Features received: {cloudAvailableFeatures.Count} available, {cloudUpcomingFeatures.Count} upcoming, {cloudUnavailableFeatures.Count} unavailable at server time {ServerTime}"
        );

        featureManagerAnalytics.LogFeatureReceivedEvents(cloudAvailableFeatures);
        UpdateFeatureDatasInFeatureHandlers(synchronizationData);
        UpdateFeatureAssets();
    }

    private static int ByStart(FeatureData one, FeatureData other) => one.StartUnixTime.CompareTo(other.StartUnixTime);

    private bool ListedMoreThanOnce(IFeatureTypeHandler handler)
    {
        var listed = 0;
        foreach (var feature in cloudAvailableFeatures)
            if (feature.Type == handler.FeatureType && ++listed > 1)
                return true;
        return false;
    }

    // The intake runs in plain loops: it is the first synchronisation's hand-out, among the longest frames of a first
    // start, and each query in it was the first use of its iterator and its lookups for these types.
    private void UpdateFeatureDatasInFeatureHandlers(SynchronizationData data)
    {
        var all = new List<FeatureData>(
            cloudAvailableFeatures.Count
                + cloudUnavailableFeatures.Count
                + cloudUpcomingFeatures.Count
                + cloudUnsupportedFeatures.Count
        );
        all.AddRange(cloudAvailableFeatures);
        all.AddRange(cloudUnavailableFeatures);
        all.AddRange(cloudUpcomingFeatures);
        all.AddRange(cloudUnsupportedFeatures);
        foreach (var handler in featureHandlers.ToArray())
        {
            if (GetActivatedFeaturesUnfiltered(handler) is not { } stored)
                continue;
            // From last to first, so that a handler may end an instance at once.
            for (var i = stored.Count - 1; i >= 0; i--)
            {
                if (i >= stored.Count)
                    continue;
                var instance = stored[i];
                if (Listed(all, instance) is { } listed)
                {
                    if (instance.FeatureInstanceActivationData is { } activation)
                        FeatureInstanceDataUpdater.Update(activation, listed);
                    ScheduleNotifications(handler, instance);
                }
                else if (data.reportedRunningFeatureInstances.Contains(instance.Id) && !instance.FeatureData.IsLocal)
                {
                    handler.FeatureRemovedFromDashboard(instance);
                    featureManagerAnalytics.LogFeatureRemovedFromDashboardEvent(instance.FeatureData);
                }
            }
        }
        featureManagerAnalytics.LogFeatureDisappearedEvent(all);
        Save();
        OnFeatureListUpdated?.Invoke();
    }

    private static FeatureData? Listed(List<FeatureData> all, ActivatedFeatureInstanceData instance)
    {
        foreach (var feature in all)
            if (feature.Id == instance.Id && feature.Type == instance.FeatureData.Type)
                return feature;
        return null;
    }

    private void UpdateFeatureAssets()
    {
        DownloadAndHideByBundles();
        // Looking through each type's folder of web files for those that no instance needs took 3 to 6 ms of the
        // frame in which the first synchronisation hands out its list; they are deleted a type a frame from the next
        // frame on, each against the instances of its turn. A newer list starts the round again.
        unusedUrlFilesSweep.Start(DeleteUnusedUrlFiles());
        // Reading an instance's web addresses reads its metadata, 0.5 to 2 ms for an offer or a lucky tree the first
        // time, which made 5 to 6 ms of that frame too: the instances are looked at one a frame from the next frame
        // on, and their missing files downloaded as before. A newer list starts the round again.
        urlFilesCheck.Start(CacheUrlFiles([.. cloudAvailableFeatures]));
        foreach (var handler in featureHandlers)
            if (handler is IFeatureUrlFileHandler files && GetActivatedFeaturesUnfiltered(handler) is { } stored)
                foreach (var instance in stored.ToArray())
                    if (!urlFilesCaching.AreUrlFilesForFeatureInstanceCached(instance.FeatureData, handler))
                        files.FeatureInstanceWasHidden(instance);
    }

    private IEnumerator CacheUrlFiles(List<FeatureData> listed)
    {
        foreach (var feature in listed)
        {
            if (
                featureHandlers.FirstOrDefault(handler => handler.FeatureType == feature.Type)
                is not IFeatureUrlFileHandler
            )
                continue;
            yield return FiberHelper.NextFrame();
            urlFilesCaching.CacheUrlFilesForFeatures([feature], featureHandlers);
        }
    }

    private IEnumerator DeleteUnusedUrlFiles()
    {
        foreach (var handler in featureHandlers.ToList())
        {
            yield return FiberHelper.NextFrame();
            var listed = cloudAvailableFeatures.Where(feature => feature.Type == handler.FeatureType).ToList();
            var running = (GetActivatedFeaturesUnfiltered(handler) ?? [])
                .Select(instance => instance.FeatureData)
                .Where(feature => !listed.Any(entry => entry.Id == feature.Id));
            urlFilesCaching.DeleteUnusedUrlFiles([.. listed, .. running], handler);
        }
    }

    private void OnAvailableAssetBundlesUpdated() => DownloadAndHideByBundles();

    private void DownloadAndHideByBundles()
    {
        assetBundles.DownloadAssetBundlesForFeatures(cloudAvailableFeatures);
        foreach (var handler in featureHandlers)
            if (handler is IFeatureAssetBundleHandler bundles && GetActivatedFeaturesUnfiltered(handler) is { } stored)
                foreach (var instance in stored.ToArray())
                    if (!assetBundles.AreAssetBundlesForFeatureDownloaded(instance.FeatureData))
                        bundles.FeatureInstanceWasHidden(instance);
    }

    /// <summary>The screen is hidden: handlers may change what they show, and the countdown clock is set right.</summary>
    public void FadedToBlack()
    {
        foreach (var handler in featureHandlers.ToList())
            handler.FadeToBlack();
        StabilizedTime.SyncTime(this);
        foreach (var handler in featureHandlers)
        foreach (var feature in GetFeatures(handler))
        {
            var assets = AreFeatureAssetsAvailable(feature, handler);
            featureAvailabilityModel.UpdateFeatureAvailabilityAndLogAnalyticsEvent(
                feature,
                GetAvailabilityForFeature(feature) == AvailabilityState.Available,
                assets,
                handler.MetaDataVersion >= feature.MetaVersion
            );
        }
        foreach (var id in GetDeactivatedFeatureIds())
            featureAvailabilityModel.EnsureFeatureIsRemoved(id);
    }

    public void ApplicationWillEnterForeground()
    {
        deserializedMetaData.Clear();
        StabilizedTime.SyncTime(this);
    }

    public void UpdateFeatureLists(Action<object?> callback)
    {
        if (isUpdatingFeatureLists)
            return;
        featureUpdateFiber.Start(UpdateFeatureListsRoutine(callback));
    }

    public bool IsUpdatingFeatureList() => !featureUpdateFiber.IsTerminated;

    public IEnumerator WaitForFeatureListUpdate()
    {
        while (!featureUpdateFiber.IsTerminated)
            yield return null;
    }

    private IEnumerator UpdateFeatureListsRoutine(Action<object?> callback)
    {
        isUpdatingFeatureLists = true;
        try
        {
            var data = new SynchronizationData
            {
                reportedRunningFeatureInstances =
                [
                    .. GetAllActivatedFeaturesUnfiltered().Select(instance => instance.Id),
                ],
            };
            yield return featuresCloud.RefreshFeatures(
                this,
                data,
                done =>
                {
                    if (done.cloudError is null)
                    {
                        OnReceiveFeaturesFromServer(done);
                        callback(null);
                    }
                    else
                        callback(done.cloudError);
                }
            );
        }
        finally
        {
            isUpdatingFeatureLists = false;
        }
    }
}
