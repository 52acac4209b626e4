using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Story;

/// <summary>A chapter reward at progress 0 can never be given: the progress before a task is never below 0.</summary>
public sealed class StoryRewardsPass : ILintPass
{
    private const string Section = "StoryConfig.config.yaml";
    private const string Progression = "Chapter Progression";

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (var document in ConfigFiles.Read(build, Section))
        foreach (var key in new[] { "Rewards", "DefaultRewards" })
        foreach (var reward in document[key]?.Items ?? [])
            if (reward[Progression] is { } at && at.Number <= 0)
                build.Report(at.At, "a chapter reward at progress 0 is never given; give it a later point");
    }
}
