/*
 * Reads and writes a level's points and stars through the record that its root database returns;
 * reads count a missing record as zero, and writes ask for one to be created.
 */
namespace CorvaneModules.GameCore.PlayLevel;

// Points and stars, for the databases that keep a record for each level.
public sealed partial class LevelProxy
{
    public int Points => Accomplishment(create: false)?.Points ?? 0;

    public int Stars => Accomplishment(create: false)?.Stars ?? 0;

    public bool IsCompleted => Points > 0;

    public bool IsUnlocked => Index == 0 || PreviousLevel.IsCompleted;

    public int[] StarThresholds => LevelMetaData is null ? new int[LevelStub.MaxStars] : LevelStub.starThresholds;

    /// <summary>
    /// Thresholds must ascend. With 100, 200 and 300, 250 points last meet index 1, which gives 2
    /// stars; 50 points meet none, and -1 + 1 gives 0.
    /// </summary>
    public int NumberOfStarsFromPoints(int points) =>
        Array.FindLastIndex(StarThresholds, threshold => points >= threshold) + 1;

    public void SetPoints(int points) => Accomplishment(create: true)?.Points = points;

    public void SetStars(int stars) => Accomplishment(create: true)?.Stars = stars;

    /// <summary>
    /// Points and stars are compared separately, so a weaker result lowers neither unless forced.
    /// </summary>
    public void SaveSessionAccomplishment(int newPoints, bool forceOverWriteResult)
    {
        var newStars = NumberOfStarsFromPoints(newPoints);
        if (forceOverWriteResult || newPoints > Points)
            SetPoints(newPoints);
        if (forceOverWriteResult || newStars > Stars)
            SetStars(newStars);
        RootDatabase?.Save();
    }

    public void CheatComplete()
    {
        SetPoints(100);
        SetStars(LevelStub.MaxStars);
    }

    public void CheatUnComplete()
    {
        SetPoints(0);
        SetStars(0);
    }

    private ILevelAccomplishment? Accomplishment(bool create) => RootDatabase?.GetLevelData(create, this);
}
