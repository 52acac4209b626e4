namespace CorvaneModules.UserSettings;

/// <summary>The player's answer when a login would replace the progress on this device.</summary>
public enum LoginPickResult
{
    Cancel,
    Continue,
}

/// <summary>The screens that the settings need of the game.</summary>
public interface IUserSettingsProvider
{
    /// <summary>Notes that the player must be told to update; nothing is shown at once.</summary>
    void ShowIncompatibilityInfo(string? minCompatibleVersion);

    /// <summary>Says that the game will close, and ends when the player has read it.</summary>
    IEnumerator ShowApplicationQuitView();

    IEnumerator ChooseUserSettingsForUserSwitch(
        Hashtable? localPrivateSettings,
        Hashtable? remotePrivateSettings,
        EnumeratorResult<LoginPickResult> result
    );
}
