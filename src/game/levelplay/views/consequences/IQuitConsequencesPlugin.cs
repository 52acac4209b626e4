using CorvaneModules.BriskUi;

namespace CorvaneModules.PlayLevel.Consequences;

/// <summary>A feature in which the player would lose something by giving up a level.</summary>
public interface IQuitConsequencesPlugin
{
    bool WillShowConsequence();
    IQuitConsequencesDisplay CreateConsequencesDisplay();
    string GetConsequenceInfoForAnalytics();
}

/// <summary>The panel that shows what would be lost.</summary>
public interface IQuitConsequencesDisplay
{
    UIElement UIElement { get; }
    IEnumerator Show();
    IEnumerator Hide(bool willKeepPlaying);
}
