namespace CorvaneModules.PlayLevel.Consequences;

/// <summary>Warns a player who is about to give up of what else would be lost.</summary>
public interface IQuitConsequencesController
{
    void RegisterPlugin(IQuitConsequencesPlugin plugin);
    IEnumerator Show(IViewWithConsequences view);
    IEnumerator Close(IViewWithConsequences view, bool willKeepPlaying);
    bool WillAnyShow();
    string GetShownConsequenceTypeForAnalytics();
    string GetShownConsequenceInfoForAnalytics();
}
