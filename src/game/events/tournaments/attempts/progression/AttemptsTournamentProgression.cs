/*
 * Turns failed attempts into points and keeps the score, the attempts and the level count in the
 * instance's record. LevelAttempted raises the attempts; LevelCompleted looks up their points,
 * adds them to the score while time is left and sets the attempts back to 0. The points for the
 * current and next attempt are a snapshot that UpdateCurrentLevelValues takes, so call it again
 * after the attempts or the level change. What the last level did goes into the visual data for
 * later screens.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The tournament's scoring: points by failed attempts before a win, hard levels double.</summary>
public interface IAttemptsTournamentProgression
{
    /// <summary>After every won level; true when it was hard.</summary>
    event Action<bool> Progressed;

    IAttemptsTournamentDeferredVisualData DeferredVisualData { get; }

    int Score { get; }

    int Attempts { get; }

    int LevelProgress { get; }

    int PointsForCurrentAttempt { get; }

    int PointsForNextAttempt { get; }

    bool HasUnsubmittedScore { get; }

    LevelDifficulty DifficultyForCurrentLevel { get; }

    void LevelCompleted(LevelDifficulty difficulty);

    void LevelAttempted();

    void LevelStarted(LevelDifficulty difficulty);

    bool IsAtLowestAttemptLevel();

    void UpdateCurrentLevelValues();

    void ProgressionWasSubmitted();

    int GetPointsForAttempts(LevelDifficulty difficulty, int attempts);

    void ResetAttempts();

    List<PointsForAttempt> GetPointsForAttemptsAscending();

    List<PointsForAttempt> GetPointsForAttemptsDescending();
}

/// <inheritdoc cref="IAttemptsTournamentProgression"/>
/// <remarks>The stored values live in the instance's record; without one they read 0 and writes go nowhere.</remarks>
public sealed class AttemptsTournamentProgression(
    IConfigGetter<AttemptsTournamentConfig> configGetter,
    IAttemptsTournamentActivation activation,
    IUserSettings userSettings,
    IAttemptsTournamentDeferredVisualData visualData,
    IAttemptsTournamentLevelProviderRegistry levelProviderRegistry
) : IAttemptsTournamentProgression
{
    public event Action<bool> Progressed = _ => { };

    /// <summary>
    /// Asked anew at every access rather than held, so the values follow whichever record the
    /// activation gives at that moment.
    /// </summary>
    private EndOfContentTournamentInstanceCustomData? Data => activation.GetInstanceCustomData();

    public IAttemptsTournamentDeferredVisualData DeferredVisualData => visualData;

    public int Score
    {
        get => Data?.Score ?? 0;
        private set => Data?.Score = value;
    }

    public int Attempts
    {
        get => Data?.Attempts ?? 0;
        private set => Data?.Attempts = value;
    }

    public int LevelProgress
    {
        get => Data?.LevelProgress ?? 0;
        private set => Data?.LevelProgress = value;
    }

    public bool HasUnsubmittedScore
    {
        get => Data?.HasUnsubmittedScore ?? false;
        private set => Data?.HasUnsubmittedScore = value;
    }

    public int PointsForCurrentAttempt { get; private set; }

    public int PointsForNextAttempt { get; private set; }

    public LevelDifficulty DifficultyForCurrentLevel { get; private set; }

    public List<PointsForAttempt> GetPointsForAttemptsDescending()
    {
        // The configuration's own list is sorted and returned, with no copy made here.
        var rows = configGetter.Get().PointsForAttempts;
        rows.Sort((a, b) => b.Attempts - a.Attempts);
        return rows;
    }

    public List<PointsForAttempt> GetPointsForAttemptsAscending()
    {
        var rows = configGetter.Get().PointsForAttempts;
        rows.Sort((a, b) => a.Attempts - b.Attempts);
        return rows;
    }

    /// <summary>A row applies from its attempts up to the next row's; fewer attempts than every row's give nothing.</summary>
    public int GetPointsForAttempts(LevelDifficulty difficulty, int attempts)
    {
        // The rows come with the most attempts first, so the first match is the nearest threshold
        // reached. With rows at 0, 2 and 5, 3 attempts pass over 5 and take the row for 2; if that
        // gives 40 points, a hard level gives 80.
        var row = GetPointsForAttemptsDescending().Find(candidate => candidate.Attempts <= attempts);
        return row is null ? 0
            : difficulty == LevelDifficulty.Hard ? row.Points * 2
            : row.Points;
    }

    public void LevelCompleted(LevelDifficulty difficulty)
    {
        // Must come before Attempts goes back to 0 below, or each win would pay as a first try.
        var points = GetPointsForAttempts(difficulty, Attempts);
        var inTime = !activation.TournamentShouldEnd;
        if (inTime)
            Score += points;
        // The points are recorded even when time is up; this flag then tells that they did not
        // reach Score.
        visualData.ShouldPointsBeAssigned = inTime;
        visualData.PointsEarnedLastLevel = points;
        HasUnsubmittedScore = true;
        LevelProgress += 1;
        Attempts = 0;
        userSettings.SaveLocalSettings();
        // Raised last, so handlers find the new score and progress already stored and the attempts
        // at 0.
        Progressed(difficulty == LevelDifficulty.Hard);
    }

    public void LevelAttempted()
    {
        Attempts += 1;
        userSettings.SaveLocalSettings();
    }

    public void LevelStarted(LevelDifficulty difficulty) => visualData.AttemptsForLastLevel = Attempts;

    /// <summary>
    /// From the highest row on, further failures cost nothing more, as the lookup keeps finding
    /// that row. An empty table counts as lowest too.
    /// </summary>
    public bool IsAtLowestAttemptLevel() =>
        GetPointsForAttemptsDescending() is [var most, ..] ? Attempts >= most.Attempts : true;

    public void UpdateCurrentLevelValues()
    {
        // Without a registered provider the level counts as normal, so its points are not doubled.
        var difficulty = levelProviderRegistry.GetProvider()?.GetLevel().LevelDifficulty ?? LevelDifficulty.Normal;
        PointsForCurrentAttempt = GetPointsForAttempts(difficulty, Attempts);
        PointsForNextAttempt = GetPointsForAttempts(difficulty, Attempts + 1);
        DifficultyForCurrentLevel = difficulty;
    }

    public void ProgressionWasSubmitted() => HasUnsubmittedScore = false;

    /// <summary>
    /// Does not save by itself; QualificationLevelCompleted saves right after calling it.
    /// </summary>
    public void ResetAttempts() => Attempts = 0;
}
