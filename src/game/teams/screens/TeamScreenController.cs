/*
 * Runs the team screen as one coroutine: Show creates the view, wires its events, synchronizes the
 * team and then loops each frame until the view closes, polling the chat meanwhile. Refresh picks
 * the first tab by membership, and ShowTab draws whichever tab is current. Creating, joining and
 * leaving end in a Refresh when they succeed, while sending redraws the chat. Work started by a
 * press shares one fiber, and a press that would start more while it runs is dropped. Required
 * levels count from zero and are shown plus one.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Localization;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.UserAccounts;

namespace Moravel.Teams;

/// <summary>
/// The team screen: a player outside a team sees the open teams up to their level and joins one; a member reads and
/// writes the chat, which is fetched every few seconds while it shows and redrawn only when it has new lines.
/// </summary>
public sealed class TeamScreenController(
    TeamAssetModel assets,
    IUIController ui,
    ITeamCloud cloud,
    ITeamSynchronizer synchronizer,
    ITeamUserAccount account,
    IChat chat,
    IViewChatState chatState,
    TeamFundamentalsSystem fundamentals,
    IBannerRepository banners,
    ITeamsAccessState access,
    CorvaneModules.ProfileAvatars.IProfileAvatars avatars,
    ITeamEditDetails editDetails
)
{
    private enum Tab
    {
        Join,
        Create,
        Chat,
        Members,
        Ranking,
    }

    /// <summary>
    /// Lives as long as the controller, so the chosen banner, type and level survive a change of
    /// tab. The name is taken from the input only when create is pressed.
    /// </summary>
    private readonly TeamSettings draft = new() { Type = TeamTypes.OPEN, Description = "" };
    /// <summary>
    /// Filled once by ShowCreate in the order of GetAllBanners. ShowDraft pairs cells and banners
    /// by index, so both must keep the same order.
    /// </summary>
    private readonly List<BannerCellWidget> bannerCells = [];

    private const float ChatPollSeconds = 5;
    private const int MostTeamsListed = 30;

    /// <summary>
    /// Holds one job at a time: a tab change, create, join, send or leave. The handlers test
    /// IsTerminated before they start it, and the chat poll does not begin while it runs.
    /// </summary>
    private readonly Fiber action = new();
    private TeamView? view;
    /// <summary>
    /// Id of the newest message at the last redraw, which ShowChat compares to tell whether new
    /// lines came.
    /// </summary>
    private string shownLatest = "";
    private Tab tab;

    public IEnumerator Show()
    {
        view = assets.CreateTeamView();
        ui.ShowViewInstance(view);
        view.SendPressed += OnSend;
        view.LeavePressed += OnLeave;
        view.ClosePressed += OnClose;
        view.TabPressed += OnTab;
        view.TypePressed += OnType;
        view.LevelStepPressed += OnLevelStep;
        view.CreatePressed += OnCreate;
        fundamentals.teamEvents.ConnectionLost += OnClose;
        // The profile comes first, because the refresh after it reads the account, and the list of
        // teams to join is filtered by the profile's progress.
        yield return EnsureProfile();
        // No spinner while the screen opens: one over a view still coming in leaves that view without taps.
        yield return Refresh(withSpinner: false);
        fundamentals.teamEvents.OnTeamsInitialized();
        var waited = 0f;
        while (IsOpen())
        {
            // The time also runs on under other tabs and running actions, so a poll they held back
            // starts in the first frame that allows it. It goes back to zero before the fetch, not
            // after.
            waited += Orvelind.Engine.Time.Delta;
            if (account.IsTeamMember && tab == Tab.Chat && waited >= ChatPollSeconds && action.IsTerminated)
            {
                waited = 0;
                chat.Synchronize();
                yield return chat.WaitForSynchronization();
                ShowChat();
            }
            yield return null;
        }
    }

    /// <summary>
    /// Ends the screen from outside. The running action is terminated before the view closes, so
    /// that it cannot go on to draw into it. A view already closed is left alone by the IsOpen
    /// check.
    /// </summary>
    public void Close()
    {
        chatState.SetIsBeingViewed(false);
        fundamentals.teamEvents.ConnectionLost -= OnClose;
        action.Terminate();
        if (IsOpen())
            view!.Close(0);
    }

    /// <summary>
    /// False before Show has created the view, and again once it has a closing result or is no
    /// longer alive. This is also what ends the loop in Show.
    /// </summary>
    private bool IsOpen() => view is { ClosingResult: null } && view.IsAlive();

    private IEnumerator EnsureProfile()
    {
        if (account.MyAccount.HasValidProfile())
            yield break;
        yield return account.MyAccount.EnsureProfileExists(new());
    }

    /// <summary>
    /// Synchronizes the team, then starts over at chat for a member and at the join list for
    /// others. On failure the tab stays as it was. A retry calls this again with the default
    /// argument, so it shows the wait message even when the first try did not.
    /// </summary>
    private IEnumerator Refresh(bool withSpinner = true)
    {
        if (withSpinner)
            fundamentals.dialogDisplayer.ShowWaitMessage();
        var synced = new EnumeratorResult<ITeamSynchronizeResult>();
        yield return synchronizer.Synchronize(synced);
        fundamentals.dialogDisplayer.CloseWaitMessage();
        if (synced.value is { WasSuccessful: true, TeamChanged: true })
            fundamentals.teamEvents.OnTeamChangedSinceLastSync();
        if (!synced.value.WasSuccessful)
        {
            // The handler is given a fixed connection error and an empty text, not details from
            // the result. Its answer matters here only for whether to try again.
            var handler = fundamentals.cloudErrorHandlerFactory.CreateGetTeamCloudErrorHandler();
            yield return handler.HandleError(CorvaneModules.CorvaneCloud.ReturnCode.ClientConnectionError, "");
            if (handler.DidAskForRetry())
                yield return Refresh();
            yield break;
        }
        tab = account.IsTeamMember ? Tab.Chat : Tab.Join;
        yield return ShowTab();
    }

    private IEnumerator ShowTab()
    {
        if (view is null)
            yield break;
        List<string> names = account.IsTeamMember
            ? [L.Get("Chat"), L.Get("Members"), L.Get("Ranking")]
            : [L.Get("Join"), L.Get("Create"), L.Get("Ranking")];
        // Must match the names above place by place, and the arrays in OnTab too, since the view
        // knows tabs only by position. For a member on Ranking the index passed on is 2.
        var tabs = account.IsTeamMember
            ? new[] { Tab.Chat, Tab.Members, Tab.Ranking }
            : [Tab.Join, Tab.Create, Tab.Ranking];
        view.ShowTabs(names, Array.IndexOf(tabs, tab));
        switch (tab)
        {
            case Tab.Chat:
                chat.Synchronize();
                yield return chat.WaitForSynchronization();
                // Forced, because the list has to be filled when the tab opens even if the newest
                // message is the one drawn last time.
                ShowChat(force: true);
                break;
            case Tab.Members:
                ShowMembers();
                break;
            case Tab.Ranking:
                yield return ShowRanking();
                break;
            case Tab.Create:
                ShowCreate();
                break;
            default:
                yield return ShowTeamsToJoin();
                break;
        }
    }

    private void OnTab(int place)
    {
        if (!action.IsTerminated)
            return;
        Tab[] tabs = account.IsTeamMember ? [Tab.Chat, Tab.Members, Tab.Ranking] : [Tab.Join, Tab.Create, Tab.Ranking];
        // The view's position is checked against the tabs of the current membership: with three
        // tabs, 0 to 2 are taken and 3 is ignored.
        if (place >= tabs.Length)
            return;
        tab = tabs[place];
        action.Start(ShowTab());
    }

    private void ShowCreate()
    {
        if (view is null)
            return;
        view.ShowCreate();
        view.heading.text = L.Get("Create a team");
        view.status.text = access.IsUnlocked()
            ? L.Get("Choose a name, a banner and who may join")
            : string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Reach level {0} to become part of a team!"),
                editDetails.MinRequiredLevel + 1
            );
        // Lifts a draft below the minimum up to it, so that the level shown and sent is one the
        // configuration allows.
        if (draft.RequiredLevel < editDetails.MinRequiredLevel)
            draft.RequiredLevel = editDetails.MinRequiredLevel;
        // The cells are made on the first visit only. Later visits reuse them; without this check
        // each visit would add every banner again.
        if (bannerCells.Count == 0)
        {
            view.bannerGrid.BeginAdding();
            foreach (var banner in banners.GetAllBanners())
            {
                var cell = assets.CreateBannerCell();
                cell.Transform.SetParent(view.bannerGrid.Transform, false);
                cell.SceneObject.SetLayerRecursively(view.bannerGrid.SceneObject.Layer);
                cell.banner.Atlas = banner.Atlas;
                cell.banner.SpriteName = banner.Sprite?.name ?? "";
                var id = banner.Id;
                cell.Pressed += () =>
                {
                    draft.Banner = id;
                    ShowDraft();
                };
                bannerCells.Add(cell);
                if (cell.Element is { } element)
                    view.bannerGrid.AddToContent(element);
            }
            view.bannerGrid.ArrangeItems();
            // Preselects the first banner if none was chosen. With no banners at all it stays
            // null.
            draft.Banner ??= banners.GetAllBanners().FirstOrDefault()?.Id;
        }
        ShowDraft();
    }

    private void ShowDraft()
    {
        if (view is null)
            return;
        var all = banners.GetAllBanners();
        // Stops at the shorter of the two lists, so a differing number of banners cannot run past
        // the end of either.
        for (var i = 0; i < bannerCells.Count && i < all.Count; i++)
            bannerCells[i].Select(all[i].Id == draft.Banner);
        view.typeLabel.text = draft.IsTeamClosed ? L.Get("Closed") : L.Get("Open");
        view.levelLabel.text = string.Format(CultureInfo.InvariantCulture, L.Get("Level {0}"), draft.RequiredLevel + 1);
        view.createLabel.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("Create for {0}"),
            editDetails.CostToCreate
        );
    }

    private void OnType()
    {
        draft.Type = draft.IsTeamClosed ? TeamTypes.OPEN : TeamTypes.CLOSED;
        ShowDraft();
    }

    /// <summary>Required levels lie on the configured steps, from the level of joining up to the last level.</summary>
    private void OnLevelStep(int direction)
    {
        // A configured step of zero or less counts as one, which keeps the divisions below from
        // dividing by zero.
        var step = Math.Max(1, editDetails.RequiredLevelStepSize);
        var offset = editDetails.RequiredLevelIncrementsOffset;
        // Up goes to the next step above, down to the next one below, also from a level between
        // steps. With step 10 and offset 9, level 12 goes up to 9 + (3 / 10 + 1) * 10 = 19 and
        // down to 9 + (12 / 10 - 1) * 10 = 9. The added step - 1 rounds up, so that 12 does not
        // fall past 9.
        var next =
            direction > 0
                ? offset + ((draft.RequiredLevel - offset) / step + 1) * step
                : offset + ((draft.RequiredLevel - offset + step - 1) / step - 1) * step;
        // The limits need not lie on a step. With a minimum of 12 in the same example, down from
        // 19 gives 9 and is held at 12, and the next step up is 19 again.
        draft.RequiredLevel = Math.Clamp(next, editDetails.MinRequiredLevel, LastLevel);
        ShowDraft();
    }

    /// <summary>
    /// Counted from zero, so the label reads 80. Math.Clamp throws when its minimum exceeds its
    /// maximum, so the configured minimum must not be above this.
    /// </summary>
    private const int LastLevel = 79;

    private void OnCreate()
    {
        if (view is null || !action.IsTerminated)
            return;
        // Sent as entered: the rules trim it to measure it, and the service judges its characters.
        draft.Name = view.nameInput.Text;
        action.Start(Create());
    }

    private IEnumerator Create()
    {
        var dialogs = fundamentals.dialogDisplayer;
        // The form can be opened and filled in while teams are locked, so the lock is checked
        // here, before the operation is started.
        if (!access.IsUnlocked())
        {
            yield return dialogs.ShowErrorMessage(
                string.Format(
                    CultureInfo.InvariantCulture,
                    L.Get("Reach level {0} to become part of a team!"),
                    editDetails.MinRequiredLevel + 1
                )
            );
            yield break;
        }
        var created = new EnumeratorResult<bool>();
        yield return fundamentals.teamOperations.CreateTeam(TeamSettings.Clone(draft), created);
        // Without a new team the tab and the draft stay as they are, ready for another try. After
        // a success the refresh finds a member and moves on to the chat.
        if (!created.value)
            yield break;
        yield return Refresh();
    }

    private void ShowMembers()
    {
        if (view is null)
            return;
        // From here the chat does not count as viewed until ShowChat draws its lines again.
        chatState.SetIsBeingViewed(false);
        view.ShowChat(false);
        view.leaveButton.SetActive(true);
        var team = account.MyTeam;
        view.heading.text = team.Name ?? "";
        view.status.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("Members: {0}/{1}"),
            team.MemberCount,
            TeamData.MAX_MEMBER_COUNT
        );
        // The place shown in each row is the index in this sorted list plus one.
        var members = new ScoreUserSorter().Sort(team.GetMembers());
        view.teamList.BeginAdding();
        for (var i = 0; i < members.Count; i++)
            AddPlayerRow(members[i], i + 1, showTeam: false);
        view.teamList.EndAdding();
    }

    /// <summary>The world's best teams, and the own team at the end when it is not among them.</summary>
    private IEnumerator ShowRanking()
    {
        if (view is null)
            yield break;
        chatState.SetIsBeingViewed(false);
        view.ShowChat(false);
        view.leaveButton.SetActive(false);
        view.heading.text = L.Get("Top teams");
        view.status.text = L.Get("The best teams of the world");
        var found = new EnumeratorResult<List<ITeam>>();
        yield return fundamentals.teamOperations.GetTeamLeaderboard("", found);
        // The view may have closed or the tab changed during the wait, and a late answer must not
        // fill the list of another tab.
        if (!IsOpen() || tab != Tab.Ranking)
            yield break;
        // No list from the operation is treated as an empty one, which leaves the ranking without
        // rows.
        var ranked = found.value ?? [];
        view.teamList.BeginAdding();
        for (var i = 0; i < ranked.Count; i++)
        {
            // Declared inside the loop so that each row's press handler keeps its own team. A
            // handler that read ranked[i] instead would use the counter's value after the loop,
            // which is past the end.
            var team = ranked[i];
            var row = AddTeamRow(team);
            // An open team that would take the player can be joined from here too; a member is asked first whether
            // to switch.
            row.joinButton.SetActive(
                access.IsUnlocked()
                    && team.Id != account.MyTeam.Id
                    && !team.IsClosed
                    && team.MemberCount < TeamData.MAX_MEMBER_COUNT
                    && team.RequiredLevel <= account.MyTeamUser.Level
            );
            row.joinLabel.text = team.IsClosed ? L.Get("Ask") : L.Get("Join");
            row.JoinPressed += () => OnJoin(team);
            // Replaces the plain name set by AddTeamRow with one that carries the place, such as
            // "1. " before the first team.
            row.title.text = $"{i + 1}. {team.Name}";
        }
        view.teamList.EndAdding();
    }

    private void AddPlayerRow(ITeamUser member, int place, bool showTeam)
    {
        var row = assets.CreateMemberRow();
        row.Transform.SetParent(view!.teamList.Transform, false);
        row.SceneObject.SetLayerRecursively(view.teamList.SceneObject.Layer);
        ShowAvatar(row.banner, member.Avatar?.Id);
        row.rank?.text = place.ToString(CultureInfo.InvariantCulture);
        row.title.text = member.Name ?? "";
        row.detail.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("Level {0}  ·  {1} helps"),
            member.HumanLevel,
            member.Helps
        );
        row.score.text = L.FormatNumber(member.Score);
        row.joinButton.SetActive(member.IsTeamOwner());
        if (row.Element is { } element)
            view.teamList.AddToContent(element);
    }

    /// <summary>
    /// An id that matches no avatar falls back to the first one. Only when there are no avatars is
    /// the sprite hidden, and a later call with a picture shows it again.
    /// </summary>
    private void ShowAvatar(UISprite sprite, string? avatarId)
    {
        var picture =
            avatars.GetAllAvatarSprites().FirstOrDefault(found => found.Id == avatarId)
            ?? avatars.GetAllAvatarSprites().FirstOrDefault();
        sprite.SceneObject.SetActive(picture is not null);
        if (picture is null)
            return;
        sprite.Atlas = picture.Atlas;
        sprite.SpriteName = picture.SpriteName;
    }

    private IEnumerator ShowTeamsToJoin()
    {
        if (view is null)
            yield break;
        chatState.SetIsBeingViewed(false);
        view.ShowChat(false);
        var progress = new MainProgressProvider().GetProgress(account.MyAccount.GetProfile());
        view.heading.text = L.Get("Join a team");
        view.status.text = access.IsUnlocked()
            ? L.Get("Open teams for your level")
            : string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Reach level {0} to become part of a team!"),
                editDetails.MinRequiredLevel + 1
            );
        var filters = new SearchFilters();
        // The player's own progress is the level filter, so the search itself narrows the list and
        // the rows need no level check, unlike those of the ranking.
        filters.SetRequiredLevelFilter(progress);
        filters.SetFullTeamsFilter(false);
        var found = new EnumeratorResult<ISearchResult>();
        yield return cloud.SearchForTeam(filters, "score", true, MostTeamsListed, found);
        if (!IsOpen())
            yield break;
        view.teamList.BeginAdding();
        foreach (var team in found.value.FoundTeams)
        {
            var row = AddTeamRow(team);
            row.joinLabel.text = team.IsClosed ? L.Get("Ask") : L.Get("Join");
            // While teams are locked the list can still be read, but its rows have no join button.
            row.joinButton.SetActive(access.IsUnlocked());
            row.JoinPressed += () => OnJoin(team);
        }
        view.teamList.EndAdding();
    }

    /// <summary>
    /// Builds the parts that the join list and the ranking have in common and returns the row, so
    /// that the caller can set the join button, its label and its handler. The view must exist by
    /// now.
    /// </summary>
    private TeamRowWidget AddTeamRow(ITeam team)
    {
        var row = assets.CreateTeamRow();
        row.Transform.SetParent(view!.teamList.Transform, false);
        // A copy takes the view's layer, so that a dialog over the view is drawn over its rows too.
        row.SceneObject.SetLayerRecursively(view.teamList.SceneObject.Layer);
        var banner = banners.GetBanner(team.Banner);
        row.banner.Atlas = banner.Atlas;
        row.banner.SpriteName = banner.Sprite?.name ?? "";
        row.title.text = team.Name ?? "";
        row.detail.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("{0}/{1}  ·  Level {2}  ·  {3}"),
            team.MemberCount,
            TeamData.MAX_MEMBER_COUNT,
            team.RequiredLevelHumanNumber,
            team.IsClosed ? L.Get("Closed") : L.Get("Open")
        );
        row.score.text = L.FormatNumber(team.Score);
        if (row.Element is { } element)
            view.teamList.AddToContent(element);
        return row;
    }

    /// <summary>
    /// The heading and the online count are renewed on each call, even when the lines stay. With
    /// force, both the check for a new message and the hold on refreshing are skipped, which
    /// opening the tab and sending a message rely on.
    /// </summary>
    private void ShowChat(bool force = false)
    {
        if (view is null || !IsOpen())
            return;
        var team = account.MyTeam;
        view.ShowChat(true);
        view.heading.text = team.Name ?? "";
        view.status.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("Online {0}/{1}"),
            chat.GetOnlineMembersCount(),
            team.MemberCount
        );
        var latest = chat.GetLatestMessage().Id;
        // Lines are redrawn only when new ones came, and not while something holds the list still.
        if (!force && (latest == shownLatest || !chatState.DoesAllowRefresh))
            return;
        // Set only when the lines are really redrawn, so new messages held back by
        // DoesAllowRefresh are still new at the next poll.
        shownLatest = latest;
        // Read once, so that the ages of all lines are measured from the same moment, and from the
        // team clock, not straight from the device.
        var now = fundamentals.time.GetCurrentTime();
        view.chatList.BeginAdding();
        foreach (var message in chat.GetUnreportedMessages())
        {
            // The message type is tested before the sender, so a system message that names the
            // player as its sender still gets the system line.
            var kind = message.Type switch
            {
                ChatMessageType.SystemMessage => "SystemChatLine",
                _ when message.Sender?.Id == account.MyProfileId => "MyChatLine",
                _ => "ChatLine",
            };
            var line = assets.CreateChatLine(kind);
            line.Transform.SetParent(view.chatList.Transform, false);
            line.SceneObject.SetLayerRecursively(view.chatList.SceneObject.Layer);
            line.text.text = message is IRequestChatMessage request ? RequestText(request) : message.MessageText;
            line.sender?.text = message.Sender?.Name ?? "";
            line.time?.text = ChatTimes.Ago(message.CreatedAt, now);
            if (line.avatar is { } picture)
                ShowAvatar(picture, message.Sender?.Avatar?.Id);
            if (line.Element is { } element)
                view.chatList.AddToContent(element);
        }
        view.chatList.EndAdding();
        view.chatList.SetScroll(Vector2.Zero);
        chatState.SetIsBeingViewed(true);
    }

    /// <summary>A request has no text of its own: its line says what it asks for and how much came.</summary>
    private static string RequestText(IRequestChatMessage request) =>
        request switch
        {
            ILevelHelpRequestChatMessage level => string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Please help me beat level {0}! Tries: {1}/{2}"),
                level.LevelIndex + 1,
                level.AmountReceived,
                level.AmountRequested
            ),
            IBoostersRequestChatMessage boosters => string.Format(
                CultureInfo.InvariantCulture,
                L.Get("I need boosters! Helps: {0}/{1}"),
                boosters.AmountReceived,
                boosters.AmountRequested
            ),
            _ => string.Format(
                CultureInfo.InvariantCulture,
                L.Get("I need lives! Lives: {0}/{1}"),
                request.AmountReceived,
                request.AmountRequested
            ),
        };

    private void OnJoin(ITeam team)
    {
        if (action.IsTerminated)
            action.Start(Join(team));
    }

    private IEnumerator Join(ITeam team)
    {
        var joined = new EnumeratorResult<bool>();
        yield return fundamentals.teamOperations.JoinTeam(team, joined);
        // Without a join the list stays as it was. After one, the refresh finds a member and opens
        // the chat.
        if (joined.value)
            yield return Refresh();
    }

    private void OnSend()
    {
        // Text of spaces alone is not sent. The trimmed text serves only this test; the message
        // goes out as typed.
        if (view is null || !action.IsTerminated || view.input.Text.Trim().Length == 0)
            return;
        action.Start(Send(view.input.Text));
    }

    private IEnumerator Send(string text)
    {
        var sent = new EnumeratorResult<bool>();
        yield return chat.SendMessage(text, sent);
        // A message that did not go out stays in the input, so the player can send it again
        // without retyping.
        if (!sent.value || view is null)
            yield break;
        view.input.Text = "";
        chat.Synchronize();
        yield return chat.WaitForSynchronization();
        // Right after the player's own line the list follows, wherever it was scrolled.
        ShowChat(force: true);
    }

    private void OnLeave()
    {
        if (action.IsTerminated)
            action.Start(Leave());
    }

    private IEnumerator Leave()
    {
        var sure = new EnumeratorResult<bool>();
        yield return fundamentals.dialogDisplayer.ShowConfirmationDialog(
            L.Get("Leave team"),
            L.Get("Are you sure you want to leave your team?"),
            sure
        );
        if (!sure.value)
            yield break;
        var left = new EnumeratorResult<bool>();
        fundamentals.dialogDisplayer.ShowWaitMessage();
        yield return fundamentals.teamOperations.LeaveTeam(left);
        // Taken down before the refresh, which puts up and closes a wait message of its own.
        fundamentals.dialogDisplayer.CloseWaitMessage();
        if (left.value)
            yield return Refresh();
    }

    /// <summary>
    /// Serves the close button and a lost connection alike. The latter can arrive when the view is
    /// already closed, hence the check. Closing the view also lets the loop in Show end.
    /// </summary>
    private void OnClose()
    {
        if (IsOpen())
            view!.Close(0);
    }
}
