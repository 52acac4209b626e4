/*
 * Turns a tap on close into CloseClicked; SurveyInfoViewController does the actual closing.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.Surveys;

/// <inheritdoc cref="ISurveyInfoView"/>
public sealed class SurveyInfoView : UIView, ISurveyInfoView
{
    public event Action CloseClicked = delegate { };

    public void OnClose(UIEvent e) => CloseClicked();
}
