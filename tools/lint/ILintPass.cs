using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>One rule that the finished content must keep. Every class that implements this is run by the build.</summary>
public interface ILintPass
{
    /// <summary>False for a rule that holds for any content, such as the few files of a test.</summary>
    bool NeedsWholeGame => true;

    void Check(ContentBuild build);
}
