/*
 * Chooses one warning among the registered plugins and runs it inside a dialog. Show tells the
 * view to make room, puts the plugin's display into the view's container and plays its entrance.
 * Close reverses this for the display remembered in shownDisplay, so it belongs after Show and the
 * player's answer.
 */
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Shows the warning of the first registered feature that has one.</summary>
public sealed class QuitConsequencesController : IQuitConsequencesController
{
    /// <summary>
    /// The order of registration is the priority: a later plugin gets its turn only if all before
    /// it decline.
    /// </summary>
    private readonly List<IQuitConsequencesPlugin> plugins = [];
    private IQuitConsequencesDisplay? shownDisplay;

    public void RegisterPlugin(IQuitConsequencesPlugin plugin) => plugins.Add(plugin);

    public bool WillAnyShow() => FirstToShow() is not null;

    /// <summary>
    /// Asks the plugins at each call, and gives an empty text when none has a warning.
    /// </summary>
    public string GetShownConsequenceTypeForAnalytics() => FirstToShow()?.GetType().FullName ?? "";

    public string GetShownConsequenceInfoForAnalytics() => FirstToShow()?.GetConsequenceInfoForAnalytics() ?? "";

    public IEnumerator Show(IViewWithConsequences view)
    {
        if (FirstToShow() is not { } plugin)
            yield break;
        view.HandleConsequencesShown();
        shownDisplay = plugin.CreateConsequencesDisplay();
        view.ConsequencesContainer.AddConsequenceDisplay(shownDisplay);
        yield return shownDisplay.Show();
    }

    public IEnumerator Close(IViewWithConsequences view, bool willKeepPlaying)
    {
        // If Show found no plugin there is nothing to hide, and the view is not told of any
        // change.
        if (shownDisplay is null)
            yield break;
        view.HandleConsequencesHidden();
        yield return shownDisplay.Hide(willKeepPlaying);
        shownDisplay = null;
    }

    private IQuitConsequencesPlugin? FirstToShow() => plugins.Find(plugin => plugin.WillShowConsequence());
}
