/*
 * Lists friends as selectable rows and turns button presses into events that carry the chosen
 * users, leaving the sending and asking to subscribers. Initialize has to come before
 * UpdateFriendsTable, which builds its rows with the stored assets and portrait loader.
 * IsInSendLivesState or IsInAskForLivesState then sets the title and reveals the matching button.
 * The selection itself is kept in the rows and gathered only when a button is pressed.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Facebook;
using CorvaneModules.FacebookPortraits;
using CorvaneModules.Localization;

namespace CorvaneModules.Social;

/// <summary>The list of friends to send lives to or ask lives of, all chosen at first, with an invitation for more.</summary>
[Authored]
public sealed class FacebookRequestLivesView : UIView
{
    private SceneObject inviteButton = null!;

    private SceneObject sendLivesButton = null!;

    private SceneObject askForLivesButton = null!;

    private SceneObject selectAllButton = null!;

    private SceneObject deselectAllButton = null!;

    private UIGridPanel itemList = null!;

    private SceneObject loadingSpinner = null!;

    private DialogFrame title = null!;

    /// <summary>
    /// Optional, unlike the objects above: a view without it simply shows no such notice, hence the
    /// null checks at each use.
    /// </summary>
    private SceneObject? noFriends = null;

    private string sendLivesTitle = "Send Lives";

    private string askForLivesTitle = "Ask For Lives";

    [NotAuthored]
    private readonly List<FacebookFriendSelectItem> rows = [];

    // Once the list has come back empty there is nobody to send to or ask: only the invitation stays.
    [NotAuthored]
    private bool nobodyListed;

    [NotAuthored]
    private IAssetModel? assets;

    [NotAuthored]
    private IPortraitLoader? portraitLoader;

    public event Action Dismissed = delegate { };
    public event Action InviteFriends = delegate { };
    public event Action<List<FacebookUser>> SendLives = delegate { };
    public event Action<List<FacebookUser>> AskForLives = delegate { };

    /// <summary>
    /// Both action buttons start hidden, because which one belongs here is known only once a state
    /// method is called.
    /// </summary>
    public void Initialize(IPortraitLoader portraitLoader, IAssetModel assets)
    {
        this.portraitLoader = portraitLoader;
        this.assets = assets;
        inviteButton.SetActive(true);
        sendLivesButton.SetActive(false);
        askForLivesButton.SetActive(false);
        deselectAllButton.SetActive(false);
        noFriends?.SetActive(false);
    }

    public void UpdateFriendsTable(List<FacebookUser> friends)
    {
        // The panel and the row list are emptied together; rows left in the list would still be
        // counted by GetSelectedFriends after their elements were destroyed.
        itemList.DestroyAllContent();
        rows.Clear();
        foreach (var friend in friends)
        {
            var row = assets!.CreateFacebookFriendSelectItem();
            row.Initialize(portraitLoader!, friend);
            row.UpdateButtonStates();
            row.AppearInPanel();
            row.SelectedClicked += OnRowClicked;
            rows.Add(row);
        }
        itemList.AddToContent(rows.Select(row => row.Element));
        itemList.ArrangeItems();
        nobodyListed = rows.Count == 0;
        noFriends?.SetActive(nobodyListed);
        // Has to precede the check below, since it shows the deselect button even for an empty
        // list. With no friends it hides select-all and shows deselect-all, and the block then
        // hides the latter, so neither remains.
        SelectAll(true);
        // With nobody listed there is nothing to choose and nobody to send to, so only the invitation is offered.
        if (nobodyListed)
        {
            deselectAllButton.SetActive(false);
            sendLivesButton.SetActive(false);
            askForLivesButton.SetActive(false);
        }
    }

    public void SelectAll(bool allSelected)
    {
        ShownOneOfTwo.Show(deselectAllButton, selectAllButton, allSelected);
        foreach (var row in rows)
            row.SetSelected(allSelected);
    }

    /// <summary>
    /// Makes a new list in row order at each call; it is empty when no row is selected, and OnSend
    /// and OnAsk pass it on even then.
    /// </summary>
    public List<FacebookUser> GetSelectedFriends() =>
        [.. rows.Where(row => row.IsSelected()).Select(row => row.GetUser())];

    public void SetLoadingSpinner(bool active) => loadingSpinner.SetActive(active);

    public void CloseDownView() => Dismissed();

    public void IsInSendLivesState()
    {
        title.Title = L.Get(sendLivesTitle);
        // Works before or after the table is filled: nobodyListed starts false, and an empty list
        // arriving later hides the button again.
        sendLivesButton.SetActive(!nobodyListed);
    }

    public void IsInAskForLivesState()
    {
        title.Title = L.Get(askForLivesTitle);
        askForLivesButton.SetActive(!nobodyListed);
    }

    public void OnSelectAll(UIEvent e) => SelectAll(true);

    public void OnDeselectAll(UIEvent e) => SelectAll(false);

    public void OnClose(UIEvent e) => Dismissed();

    public void OnInvite(UIEvent e) => InviteFriends();

    public void OnSend(UIEvent e) => SendLives(GetSelectedFriends());

    public void OnAsk(UIEvent e) => AskForLives(GetSelectedFriends());

    private void OnRowClicked(FacebookFriendSelectItem row)
    {
        // One row deselected out of five means not all are chosen, so select-all is offered again.
        // Selecting that row once more leaves the buttons as they are.
        if (!row.IsSelected())
            ShownOneOfTwo.Show(deselectAllButton, selectAllButton, on: false);
    }
}
