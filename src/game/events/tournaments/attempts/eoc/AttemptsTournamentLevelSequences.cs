using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Where the current sequence of earlier levels stands, and which sequences started recently.</summary>
public interface IAttemptsTournamentEOCLevelSequences
{
    bool NeedsNewLevelSequence { get; set; }

    int LevelSequenceStartIndex { get; set; }

    int ProgressionInSequence { get; set; }

    /// <summary>False for a start level among the recent ones, and without a running instance.</summary>
    bool CanUseLevel(int levelIndex);

    void AddLevelStarted(int levelIndex);
}

/// <inheritdoc cref="IAttemptsTournamentEOCLevelSequences"/>
/// <remarks>Every change is saved at once. A won hard level ends the sequence; any other win walks it on.</remarks>
public sealed class AttemptsTournamentLevelSequences : IAttemptsTournamentEOCLevelSequences
{
    /// <summary>The start levels kept, newest first, so that the next sequences start elsewhere.</summary>
    public const int RecentStartLevels = 9;

    private readonly IAttemptsTournamentEOCActivation activation;
    private readonly IUserSettings userSettings;

    public AttemptsTournamentLevelSequences(
        IAttemptsTournamentEOCActivation activation,
        IUserSettings userSettings,
        IAttemptsTournamentProgression progression
    )
    {
        (this.activation, this.userSettings) = (activation, userSettings);
        progression.Progressed += ProgressedHandler;
    }

    private EndOfContentTournamentInstanceCustomData? Data => activation.GetInstanceCustomData();

    public bool NeedsNewLevelSequence
    {
        get => Data is { } data && (data.NeedsNewLevelSequence || data.NumberOfLevelsWhenStartingFeature == 0);
        set => Store(data => data.NeedsNewLevelSequence = value);
    }

    public int LevelSequenceStartIndex
    {
        get => Data?.LevelSequenceStartIndex ?? 0;
        set => Store(data => data.LevelSequenceStartIndex = value);
    }

    public int ProgressionInSequence
    {
        get => Data?.ProgressionInSequence ?? 0;
        set => Store(data => data.ProgressionInSequence = value);
    }

    public bool CanUseLevel(int levelIndex) =>
        activation.HasActiveFeature() && Data is { } data && !data.LastSequenceStartLevels.Contains(levelIndex);

    public void AddLevelStarted(int levelIndex)
    {
        if (!activation.HasActiveFeature())
            return;
        Store(data =>
        {
            data.LastSequenceStartLevels.Insert(0, levelIndex);
            while (data.LastSequenceStartLevels.Count > RecentStartLevels)
                data.LastSequenceStartLevels.RemoveAt(data.LastSequenceStartLevels.Count - 1);
        });
    }

    public void ProgressedHandler(bool hardLevel)
    {
        if (Data is not { } data)
            return;
        if (hardLevel)
            (data.NeedsNewLevelSequence, data.ProgressionInSequence) = (true, 0);
        else
            data.ProgressionInSequence++;
        userSettings.SaveLocalSettings();
    }

    private void Store(Action<EndOfContentTournamentInstanceCustomData> change)
    {
        if (Data is not { } data)
            return;
        change(data);
        userSettings.SaveLocalSettings();
    }
}
