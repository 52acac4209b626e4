using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager.DataClasses;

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
public sealed class FeatureReceivedEventLoggingStateHandler(ILocalStorageObject<FeatureReceivedEventLoggingState> store)
    : IFeatureReceivedEventLoggingStateHandler
{
    private readonly FeatureReceivedEventLoggingState state = store.Load();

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
        store.Save(state);
        return true;
    }

    public List<string> GetDisappearedFeatures(List<FeatureData> featureDatas)
    {
        state.LoggedFeatures ??= [];
        var listed = featureDatas.Select(feature => feature.Id).ToHashSet(StringComparer.Ordinal);
        var gone = state.LoggedFeatures.Where(id => !listed.Contains(id)).ToList();
        state.LoggedFeatures.RemoveAll(id => !listed.Contains(id));
        return gone;
    }
}
