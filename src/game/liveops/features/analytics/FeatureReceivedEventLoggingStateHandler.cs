using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager.DataClasses;
using Orvelind.Engine.Storage;

namespace CorvaneModules.FeatureManager.Analytics;

/// <summary>The instance ids whose arrival was reported, newest last.</summary>
public sealed class FeatureReceivedEventLoggingState
{
    public const int MAX_ENTRIES = 100;

    [JsonSerializable("LoggedFeatures")]
    public List<string> LoggedFeatures { get; set; } = [];
}

/// <summary>Remembers which instances were reported as received, so that each is reported once.</summary>
public interface IFeatureReceivedEventLoggingStateHandler
{
    bool CanLogReceivedEvent(FeatureData featureData);

    /// <summary>The reported ids that the lists no longer hold, which are then forgotten.</summary>
    List<string> GetDisappearedFeatures(List<FeatureData> featureDatas);
}

/// <inheritdoc cref="IFeatureReceivedEventLoggingStateHandler"/>
public sealed class FeatureReceivedEventLoggingStateHandler : IFeatureReceivedEventLoggingStateHandler
{
    private readonly ILocalStorageObject<FeatureReceivedEventLoggingState> store;
    private readonly FeatureReceivedEventLoggingState state;
    private readonly Action writeWhenDue;
    private bool writeDue;

    public FeatureReceivedEventLoggingStateHandler(ILocalStorageObject<FeatureReceivedEventLoggingState> store)
    {
        this.store = store;
        writeWhenDue = WriteWhenDue;
        // What a handler of an earlier start in this process has yet to write.
        PreferenceStore.WriteDeferred();
        state = store.Load();
    }

    /// <summary>
    /// Reports an instance once. The record is written once however many instances a frame reports, before the
    /// preferences next save, before an instance is forgotten, and at the latest at the frame's end: each instance of
    /// the first synchronisation's list encoded and signed it whole, nineteen times in one frame.
    /// </summary>
    public bool CanLogReceivedEvent(FeatureData featureData)
    {
        state.LoggedFeatures ??= [];
        if (state.LoggedFeatures.Contains(featureData.Id))
            return false;
        state.LoggedFeatures.Add(featureData.Id);
        if (state.LoggedFeatures.Count > FeatureReceivedEventLoggingState.MAX_ENTRIES)
            state.LoggedFeatures.RemoveRange(
                0,
                state.LoggedFeatures.Count - FeatureReceivedEventLoggingState.MAX_ENTRIES
            );
        if (!writeDue)
        {
            writeDue = true;
            PreferenceStore.WriteBeforeSaving(writeWhenDue);
        }
        return true;
    }

    public List<string> GetDisappearedFeatures(List<FeatureData> featureDatas)
    {
        // The ids forgotten here reach the record with the next one reported, not with those reported before.
        WriteWhenDue();
        state.LoggedFeatures ??= [];
        // Plain loops: the queries were the first use of their iterators in the first synchronisation's hand-out.
        var listed = new HashSet<string>(featureDatas.Count, StringComparer.Ordinal);
        foreach (var feature in featureDatas)
            listed.Add(feature.Id);
        List<string> gone = [];
        foreach (var id in state.LoggedFeatures)
            if (!listed.Contains(id))
                gone.Add(id);
        if (gone.Count > 0)
            state.LoggedFeatures.RemoveAll(id => !listed.Contains(id));
        return gone;
    }

    private void WriteWhenDue()
    {
        if (!writeDue)
            return;
        writeDue = false;
        store.Save(state);
    }
}
