/*
 * Connects the scheduled-features request to the cloud synchroniser. Register enrols this object;
 * Synchronize then runs the exchange as a coroutine and puts the filled record into its result,
 * and OnNewData passes a record on to the features observer. The ids of the running instances are
 * noted before the request starts.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.FeatureManager.Cloud;

namespace CorvaneModules.FeatureManager;

/// <summary>Fetches the scheduled features at every new session, and hands them to the manager at a safe moment.</summary>
public sealed class FeatureSynchronization(
    IFeaturesCloud featuresCloud,
    IFeatureManager featureManager,
    IFeaturesObserver featuresObserver,
    ICloudSynchronizer cloudSynchronizer
) : CloudSynchronizable<SynchronizationData>
{
    public void Register() => cloudSynchronizer.RegisterCloudSynchronizable(this, 0);

    public override AuthenticationMode GetAuthenticationMode() => AuthenticationMode.Device;

    public override SynchronizationFrequency GetSynchronizationFrequency() => SynchronizationFrequency.NewSession;

    public override IEnumerator Synchronize(EnumeratorResult<SynchronizationData> result)
    {
        var data = new SynchronizationData
        {
            reportedRunningFeatureInstances =
            [
                .. featureManager.GetAllActivatedFeaturesUnfiltered().Select(instance => instance.Id),
            ],
        };
        yield return featuresCloud.RefreshFeatures(
            featureManager,
            data,
            done =>
            {
                // After an error the result is left unset, so a failed exchange yields no record
                // with missing lists.
                if (done.cloudError is null)
                    result.value = done;
            }
        );
    }

    public override void OnNewData(SynchronizationData data) => featuresObserver.OnReceiveFeaturesFromServer(data);
}
