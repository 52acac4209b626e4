namespace Match3.Visuals;

/// <summary>The steps by which a level teaches something new.</summary>
public class TutorialAssetBase : Asset
{
    [Authored]
    public List<TutorialStep> steps = [];

    /// <summary>Players who have come as far as <see cref="skipAfterThisMainLevelHumanNumber"/> may be spared it.</summary>
    [Authored]
    public bool skippableBasedOnMainLevelProgress;

    [Authored]
    public int skipAfterThisMainLevelHumanNumber;
}
