/*
 * Tracks views of a tournament's explanation in two records: a counter kept across instances and a
 * flag in the running instance's record. Whether to show it depends on the counter alone; marking
 * it as seen updates both records, then saves.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Tournaments;

/// <summary>Whether a tournament's explanation is still to be shown.</summary>
public interface ITournamentInfoViewModel
{
    /// <summary>While the player has seen it in fewer instances than the configuration asks.</summary>
    bool ShouldShowInfoView { get; }

    void MarkInfoViewAsSeen();

    bool HasSeenInfoViewInCurrentFeatureInstance { get; }
}

/// <inheritdoc cref="ITournamentInfoViewModel"/>
public sealed class TournamentInfoViewModel<T, U>(
    IConfigGetter<ITournamentCommonConfig> config,
    IFeatureManager featureManager,
    IFeatureTypeHandler handler,
    IUserSettings userSettings
) : ITournamentInfoViewModel
    where T : TournamentCommonTypeCustomData
    where U : TournamentFeatureInstanceCustomData
{
    private T? TypeData => featureManager.GetFeatureTypeCustomData(handler) as T;

    private U? InstanceData =>
        featureManager.HasActiveFeature(handler)
            ? featureManager.GetActivatedFeature(handler)?.GetCustomInstanceData() as U
            : null;

    /// <summary>
    /// A missing record counts as zero views. With a configured 2, counts of 0 and 1 show the view
    /// and 2 stops it.
    /// </summary>
    public bool ShouldShowInfoView => (TypeData?.TimesSeenInfoView ?? 0) < config.Get().TimesToShowInfoView;

    public void MarkInfoViewAsSeen()
    {
        if (TypeData is { } type)
            type.TimesSeenInfoView++;
        // Without an active instance only the counter moves, and the save below still keeps it.
        if (InstanceData is { } instance)
            instance.InfoViewShown = true;
        userSettings.SaveLocalSettings();
    }

    public bool HasSeenInfoViewInCurrentFeatureInstance => InstanceData?.InfoViewShown == true;
}
