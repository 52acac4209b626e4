namespace Match3.Visuals;

/// <summary>The steps by which a level teaches something new.</summary>
[Authored]
public class TutorialAssetBase : Asset
{
    public List<TutorialStep> steps = [];

    /// <summary>Players who have come as far as <see cref="skipAfterThisMainLevelHumanNumber"/> may be spared it.</summary>
    public bool skippableBasedOnMainLevelProgress;

    public int skipAfterThisMainLevelHumanNumber;
}
