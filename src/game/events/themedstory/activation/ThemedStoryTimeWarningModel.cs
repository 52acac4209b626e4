/*
 * Keeps the shown-warning flag in the custom data of the activated instance rather than in a field
 * here, so both methods fetch that data afresh on each call.
 */
using CorvaneModules.UserSettings;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Whether the running instance has warned that it ends soon.</summary>
public interface IThemedStoryTimeWarningModel
{
    bool HasTimeWarningBeenShown();

    void SetTimeWarningHasBeenShown();
}

/// <inheritdoc cref="IThemedStoryTimeWarningModel"/>
public sealed class ThemedStoryTimeWarningModel(IThemedStoryActivation activation, IUserSettings userSettings)
    : IThemedStoryTimeWarningModel
{
    public bool HasTimeWarningBeenShown() => activation.GetInstanceCustomData()?.TimeWarningShown ?? false;

    public void SetTimeWarningHasBeenShown()
    {
        // Without instance data nothing is set or saved, and the query keeps answering false.
        if (activation.GetInstanceCustomData() is not { } data)
            return;
        data.TimeWarningShown = true;
        userSettings.SaveLocalSettings();
    }
}
