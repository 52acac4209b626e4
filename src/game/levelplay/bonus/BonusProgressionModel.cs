using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.UserSettings;

namespace CorvaneModules.BonusLevels;

/// <summary>The index of the next bonus level.</summary>
public interface IBonusProgressionModel
{
    event Action ProgressChanged;

    int Progress { get; set; }

    /// <summary>The progress, wrapped: a merge or a shorter database can leave the saved value past the last level.</summary>
    int IndexIn(ILevelCollection levels) => Progress % Math.Max(1, levels.NumberOfAvailableLevels);
}

/// <summary>Keeps the bonus progression in the user settings.</summary>
public sealed class BonusProgressionModel(IUserSettings userSettings) : IBonusProgressionModel
{
    public event Action ProgressChanged = delegate { };

    public int Progress
    {
        get => userSettings.GetSettings<PersistableState>().BonusLevelProgress;
        set
        {
            userSettings.GetSettings<PersistableState>().BonusLevelProgress = value;
            userSettings.SaveLocalSettings();
            ProgressChanged();
        }
    }
}

/// <summary>The saved bonus progression; of two devices, the larger value holds.</summary>
[SettingsProvider("bonusLevelProgression", false)]
public sealed class PersistableState : IPersistableState<PersistableState>
{
    [JsonSerializable("bonusLevelProgress")]
    [System.ComponentModel.Description("Bonus Level Progression"), System.ComponentModel.Category("Progress")]
    public int BonusLevelProgress { get; set; }

    public void MergeFromOther(PersistableState newest, PersistableState? last) =>
        BonusLevelProgress = Math.Max(BonusLevelProgress, newest.BonusLevelProgress);
}
