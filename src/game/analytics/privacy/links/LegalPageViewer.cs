/*
 * Has the UI controller show the legal page template, then starts the page's load on the view it
 * returns; a missing template throws.
 */
using CorvaneModules.GameCore.UI;

namespace Code.Settings;

/// <inheritdoc/>
public sealed class LegalPageViewer(IUIController uiController) : ILegalPageViewer
{
    public const string TemplatePath = "LegalPages/LegalPageView";

    public void Show(string title, string url)
    {
        var template =
            Resources.Load<LegalPageView>(TemplatePath)
            ?? throw new InvalidOperationException("No view template at " + TemplatePath);
        uiController.ShowView(template).Show(title, url);
    }
}
