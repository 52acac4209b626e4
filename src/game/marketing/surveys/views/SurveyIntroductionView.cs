/*
 * Shows the introduction's text and raises an event for close or OK; the controller that listens
 * records the answer and closes the view.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.Surveys;

/// <inheritdoc cref="ISurveyIntroductionView"/>
[Authored]
public sealed class SurveyIntroductionView : ExtensibleView<ISurveyIntroductionViewExtension>, ISurveyIntroductionView
{
    public UILabel label = null!;

    public event Action CloseClicked = delegate { };

    public event Action OkClicked = delegate { };

    public void SetText(string text) => label.text = text;

    public void SetTitle(string text)
    {
        // The title's label belongs to the extension; without one the title is not shown.
        if (Extension is { } extension)
            extension.GetTitle().text = text;
    }

    public void OnClose(UIEvent e) => CloseClicked();

    public void OnOk(UIEvent e) => OkClicked();
}
