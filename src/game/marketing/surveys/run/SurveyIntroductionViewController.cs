/*
 * Shows the survey's name and introduction, waits for an answer and returns it through the
 * caller's result object.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Surveys.Assets;

namespace CorvaneModules.Surveys;

/// <inheritdoc cref="ISurveyIntroductionViewController"/>
public sealed class SurveyIntroductionViewController(
    IAssetModel assetModel,
    IViewPresenter viewPresenter,
    ILocalizedStringInfoGetter textGetter
) : ISurveyIntroductionViewController
{
    public IEnumerator ShowIntroduction(
        LocalizedString surveyName,
        LocalizedString surveyIntroduction,
        EnumeratorResult<bool> result
    )
    {
        var view = assetModel.CreateSurveyIntroductionView();
        var shown = viewPresenter.ShowViewInstance(view);
        view.SetText(textGetter.GetLocalizedString(surveyIntroduction));
        view.SetTitle(textGetter.GetLocalizedString(surveyName));
        // Kept apart from the answer, because a result of false cannot tell a refusal from no
        // press yet.
        var pressed = false;
        view.CloseClicked += () => (result.value, pressed) = (false, true);
        view.OkClicked += () => (result.value, pressed) = (true, true);
        // Also ends when the view closes without a press; result then keeps the value the caller
        // gave it.
        while (!pressed && shown.ClosingResult == null)
            yield return null;
        view.Close(0);
        yield return shown.WaitForClose();
    }
}
