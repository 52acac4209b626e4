using CorvaneModules.BriskUi;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ISearchView"/>
public sealed class SearchView : UIView, ISearchView
{
    private const string SearchText = "SearchText";
    private const int ShortestSearch = 3;

    [Authored, Required]
    public InputFieldsForm inputFieldsForm = null!;

    [Authored, Required]
    public SceneObject searchInfoPivot = null!;

    [Authored, Required]
    public SceneObject searchListPivot = null!;

    [Authored, Required]
    public ListWidget listWidget = null!;

    [Authored, Required]
    public DisableableButton searchButton = null!;

    public event Action<string> SearchPressed = delegate { };
    public event Action ClosePressed = delegate { };

    public DisableableButton SearchButton => searchButton;

    public IListWidget GetTeamListWidget() => listWidget;

    public void ShowSearchInfo()
    {
        searchInfoPivot.SetActive(true);
        searchListPivot.SetActive(false);
    }

    public void ShowSearchResults()
    {
        searchInfoPivot.SetActive(false);
        searchListPivot.SetActive(true);
    }

    protected override void ViewWillAppear()
    {
        searchButton.SetDisabled();
        inputFieldsForm.InputChanged += OnInputChanged;
        inputFieldsForm.Submit += OnInputChanged;
    }

    protected override void ViewWillDisappear()
    {
        inputFieldsForm.InputChanged -= OnInputChanged;
        inputFieldsForm.Submit -= OnInputChanged;
    }

    // A search needs three characters; the button stays off below them.
    private void OnInputChanged(string text)
    {
        if (text.Length >= ShortestSearch)
            searchButton.SetEnabled();
        else
            searchButton.SetDisabled();
    }

    /// <summary>Bound to the search button, which does nothing while disabled.</summary>
    public void Search(UIEvent? uiEvent)
    {
        if (searchButton.Disabled)
            return;
        SearchPressed(inputFieldsForm.GetValues().GetValueOrDefault(SearchText, ""));
    }

    public void Dismiss(UIEvent? uiEvent) => OnClosePressed();

    public void OnClosePressed() => ClosePressed();
}
