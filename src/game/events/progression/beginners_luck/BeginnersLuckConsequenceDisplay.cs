/*
 * Carries whether the last started level was hard to the extension, which words the warning;
 * without an extension the call does nothing.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The warning that giving up loses the level's medals.</summary>
public interface IBeginnersLuckConsequenceDisplay : IQuitConsequencesDisplay
{
    void Initialize(bool lastStartedLevelWasHard);
}

/// <inheritdoc cref="IBeginnersLuckConsequenceDisplay"/>
public sealed class BeginnersLuckConsequenceDisplay
    : ExtensibleVisual<BeginnersLuckConsequenceDisplay.IExtension>,
        IBeginnersLuckConsequenceDisplay
{
    /// <summary>The game's text of the warning.</summary>
    public interface IExtension
    {
        void Initialize(bool lastStartedLevelWasHard);
    }

    public UIElement UIElement => Require<UIElement>();

    public void Initialize(bool lastStartedLevelWasHard) => Extension?.Initialize(lastStartedLevelWasHard);

    /// <summary>
    /// Ends on its first step, so a caller that runs it waits for no animation.
    /// </summary>
    public IEnumerator Show()
    {
        yield break;
    }

    /// <summary>
    /// Also ends at once, and ignores willKeepPlaying: staying and quitting hide the warning alike.
    /// </summary>
    public IEnumerator Hide(bool willKeepPlaying)
    {
        yield break;
    }
}
