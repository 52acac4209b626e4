/*
 * Takes a name to search for and shows either the hint or the found teams, as its controller asks.
 * Typing switches the search button by the text's length, and a press while it is enabled raises
 * SearchPressed with the form's text. Closing raises ClosePressed and leaves the rest to the
 * controller. The form's handlers are hooked when the view is about to appear and unhooked when it
 * is about to disappear.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ISearchView"/>
[Authored]
public sealed class SearchView : UIView, ISearchView
{
    private const string SearchText = "SearchText";
    private const int ShortestSearch = 3;

    public InputFieldsForm inputFieldsForm = null!;

    public SceneObject searchInfoPivot = null!;

    public SceneObject searchListPivot = null!;

    public ListWidget listWidget = null!;

    public UIInstantiator searchButtonInstantiator = null!;

    public event Action<string> SearchPressed = delegate { };
    public event Action ClosePressed = delegate { };

    public DisableableButton SearchButton => searchButtonInstantiator.InstanceOf<DisableableButton>();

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
        SearchButton.SetDisabled();
        inputFieldsForm.InputChanged += OnInputChanged;
        // Submitting rechecks the length like any other input; it starts no search.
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
        // "ab" disables the button and "abc" enables it; spaces count too, as the text is not
        // trimmed.
        if (text.Length >= ShortestSearch)
            SearchButton.SetEnabled();
        else
            SearchButton.SetDisabled();
    }

    /// <summary>Bound to the search button, which does nothing while disabled.</summary>
    public void Search(UIEvent? uiEvent)
    {
        if (SearchButton.Disabled)
            return;
        // The text is read from the form at the press, and a form without this field gives an
        // empty name.
        SearchPressed(inputFieldsForm.GetValues().GetValueOrDefault(SearchText, ""));
    }

    public void Dismiss(UIEvent? uiEvent) => OnClosePressed();

    public void OnClosePressed() => ClosePressed();
}
