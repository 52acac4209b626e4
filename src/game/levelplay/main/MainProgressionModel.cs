using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserSettings;

namespace CorvaneModules.MainLevels;

/// <summary>The number of main levels won, which is also the index of the next to play.</summary>
public interface IMainProgressionModel
{
    event Action ProgressChanged;

    int Progress { get; }
}

/// <summary>The main progression, for those who may move it.</summary>
public interface IMainProgressionModelWriter : IMainProgressionModel
{
    new int Progress { get; set; }
}

/// <summary>Keeps the main progression in the user settings.</summary>
public sealed class MainProgressionModel(IUserSettings userSettings) : IMainProgressionModelWriter
{
    public event Action ProgressChanged = delegate { };

    public int Progress
    {
        get => userSettings.GetSettings<PersistableState>().Progress;
        set
        {
            userSettings.GetSettings<PersistableState>().Progress = value;
            userSettings.SaveLocalSettings();
            ProgressChanged();
        }
    }

    /// <summary>What the player's profile shows of the progression.</summary>
    [PublicData("userProgression")]
    public class PublicData
    {
        [JsonSerializable("progress")]
        [System.ComponentModel.Description("Main Story Level Progression"), System.ComponentModel.Category("Progress")]
        public int Progress { get; set; }
    }

    /// <summary>The saved progression; of two devices, the one that came further holds.</summary>
    [SettingsProvider("userProgression", false)]
    public sealed class PersistableState : PublicData, IPersistableState<PersistableState>
    {
        public void MergeFromOther(PersistableState newest, PersistableState? last) =>
            Progress = Math.Max(Progress, newest.Progress);
    }
}
