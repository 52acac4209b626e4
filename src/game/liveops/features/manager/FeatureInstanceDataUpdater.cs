using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

/// <summary>Copies the service's newer data of an instance into the data that the instance runs on.</summary>
public static class FeatureInstanceDataUpdater
{
    public static FeatureInstanceActivationData Update(FeatureInstanceActivationData instanceData, FeatureData newData)
    {
        var running = instanceData.ActivatedFeatureData;
        running.MaxDuration = newData.MaxDuration;
        running.MinDuration = newData.MinDuration;
        running.StartUnixTime = newData.StartUnixTime;
        running.EndUnixTime = newData.EndUnixTime >= 1 ? unchecked((int)newData.EndUnixTime) : -1;
        // The instance keeps its version, so a table of another layout would be read under the wrong one: a chain
        // bought at an older version keeps its own (upgraded) metadata while the service sends another version.
        if (newData.MetaData is { Count: > 0 } && newData.MetaVersion == running.MetaVersion)
            running.MetaData = newData.MetaData;
        return instanceData;
    }
}
