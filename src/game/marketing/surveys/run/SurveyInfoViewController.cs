/*
 * Shows the information view and waits until the player closes it or it closes by other means,
 * then tells the CloseClicked listener.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Surveys.Assets;

namespace CorvaneModules.Surveys;

/// <inheritdoc cref="ISurveyInfoViewController"/>
public sealed class SurveyInfoViewController(IAssetModel assetModel, IViewPresenter viewPresenter)
    : ISurveyInfoViewController
{
    public Action? CloseClicked { get; set; }

    /// <summary>
    /// The close button sets result to false; when the view closes another way, result keeps the
    /// value the caller gave it.
    /// </summary>
    public IEnumerator ShowInfo(EnumeratorResult<bool> result)
    {
        var view = assetModel.CreateSurveyInfoView();
        var shown = viewPresenter.ShowViewInstance(view);
        var marked = false;
        view.CloseClicked += () =>
        {
            result.value = false;
            marked = true;
            CloseClicked?.Invoke();
        };
        // Without the ClosingResult check, a view closed by something else would leave this loop
        // waiting forever.
        while (!marked && shown.ClosingResult == null)
            yield return null;
        // Closed some other way, the page underneath still learns that its information is gone.
        if (!marked)
            CloseClicked?.Invoke();
        view.Close(0);
        yield return shown.WaitForClose();
    }
}
