/*
 * Shows one of four button looks and passes taps on to whoever set Clicked.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Surveys;

namespace Moravel.Surveys.Views;

/// <summary>Next, or Done on the last page; grey until every question of the page has an answer.</summary>
[Authored]
public sealed class SurveyNextButton : Component, ISurveyNextButton
{
    public SceneObject disabledNonLastPivot = null!;

    public SceneObject disabledLastPivot = null!;

    public SceneObject enabledNonLastPivot = null!;

    public SceneObject enabledLastPivot = null!;

    public Action? Clicked { get; set; }

    public void Refresh(bool enabled, ISurveyProgression progression)
    {
        var last = progression.IsLastPage;
        // The four conditions exclude each other, so one pivot is active at a time: enabled on the
        // last page shows only enabledLastPivot.
        enabledLastPivot.SetActive(enabled && last);
        enabledNonLastPivot.SetActive(enabled && !last);
        disabledLastPivot.SetActive(!enabled && last);
        disabledNonLastPivot.SetActive(!enabled && !last);
    }

    /// <summary>
    /// The enabled state is not stored here, so Clicked is invoked whatever the last Refresh
    /// showed.
    /// </summary>
    public void NextClicked(UIEvent e) => Clicked?.Invoke();
}
