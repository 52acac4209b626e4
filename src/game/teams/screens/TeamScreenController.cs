using System.Globalization;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Localization;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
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
    ITeamsAccess access
)
{
    private const float ChatPollSeconds = 5;
    private const int MostTeamsListed = 30;

    private readonly Fiber action = new();
    private TeamView? view;
    private string shownLatest = "";

    public IEnumerator Show()
    {
        view = assets.CreateTeamView();
        ui.ShowViewInstance(view);
        view.SendPressed += OnSend;
        view.LeavePressed += OnLeave;
        view.ClosePressed += OnClose;
        fundamentals.TeamEvents.ConnectionLost += OnClose;
        yield return EnsureProfile();
        yield return Refresh();
        fundamentals.TeamEvents.OnTeamsInitialized();
        var waited = 0f;
        while (IsOpen())
        {
            waited += Orvelind.Engine.Time.Delta;
            if (account.IsTeamMember && waited >= ChatPollSeconds && action.IsTerminated)
            {
                waited = 0;
                chat.Synchronize();
                yield return chat.WaitForSynchronization();
                ShowChat();
            }
            yield return null;
        }
    }

    public void Close()
    {
        chatState.SetIsBeingViewed(false);
        fundamentals.TeamEvents.ConnectionLost -= OnClose;
        action.Terminate();
        if (IsOpen())
            view!.Close(0);
    }

    private bool IsOpen() => view is { ClosingResult: null } && view.IsAlive();

    private IEnumerator EnsureProfile()
    {
        if (account.MyAccount.HasValidProfile())
            yield break;
        yield return account.MyAccount.EnsureProfileExists(new());
    }

    private IEnumerator Refresh()
    {
        fundamentals.DialogDisplayer.ShowWaitMessage();
        var synced = new EnumeratorResult<ITeamSynchronizeResult>();
        yield return synchronizer.Synchronize(synced);
        fundamentals.DialogDisplayer.CloseWaitMessage();
        if (synced.value is { WasSuccessful: true, TeamChanged: true })
            fundamentals.TeamEvents.OnTeamChangedSinceLastSync();
        if (!synced.value.WasSuccessful)
        {
            var handler = fundamentals.CloudErrorHandlerFactory.CreateGetTeamCloudErrorHandler();
            yield return handler.HandleError(CorvaneModules.CorvaneCloud.ReturnCode.ClientConnectionError, "");
            if (handler.DidAskForRetry())
                yield return Refresh();
            yield break;
        }
        if (account.IsTeamMember)
        {
            chat.Synchronize();
            yield return chat.WaitForSynchronization();
            ShowChat(force: true);
        }
        else
            yield return ShowTeamsToJoin();
    }

    private IEnumerator ShowTeamsToJoin()
    {
        if (view is null)
            yield break;
        chatState.SetIsBeingViewed(false);
        view.ShowChat(false);
        var progress = new MainProgressProvider().GetProgress(account.MyAccount.GetProfile());
        view.heading.text = L.Get("Join a team");
        view.status.text = access.IsUnlocked
            ? L.Get("Open teams for your level")
            : string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Reach level {0} to become part of a team!"),
                access.UnlockedLevel + 1
            );
        var filters = new SearchFilters();
        filters.SetRequiredLevelFilter(progress);
        filters.SetFullTeamsFilter(false);
        var found = new EnumeratorResult<ISearchResult>();
        yield return cloud.SearchForTeam(filters, "score", true, MostTeamsListed, found);
        if (!IsOpen())
            yield break;
        view.teamList.BeginAdding();
        foreach (var team in found.value.FoundTeams)
        {
            var row = assets.CreateTeamRow();
            row.Transform.SetParent(view.teamList.Transform, false);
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
            row.joinLabel.text = team.IsClosed ? L.Get("Ask") : L.Get("Join");
            row.joinButton.SetActive(access.IsUnlocked);
            row.JoinPressed += () => OnJoin(team);
            if (row.Element is { } element)
                view.teamList.AddToContent(element);
        }
        view.teamList.EndAdding();
    }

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
        shownLatest = latest;
        var now = fundamentals.Time.GetCurrentTime();
        view.chatList.BeginAdding();
        foreach (var message in chat.GetUnreportedMessages())
        {
            var kind = message.Type switch
            {
                ChatMessageType.SystemMessage => "SystemChatLine",
                _ when message.Sender?.Id == account.MyProfileId => "MyChatLine",
                _ => "ChatLine",
            };
            var line = assets.CreateChatLine(kind);
            line.Transform.SetParent(view.chatList.Transform, false);
            line.SceneObject.SetLayerRecursively(view.chatList.SceneObject.Layer);
            line.text.text = message.MessageText;
            line.sender?.text = message.Sender?.Name ?? "";
            line.time?.text = ChatTimes.Ago(message.CreatedAt, now);
            if (line.Element is { } element)
                view.chatList.AddToContent(element);
        }
        view.chatList.EndAdding();
        view.chatList.SetScroll(Vector2.Zero);
        chatState.SetIsBeingViewed(true);
    }

    private void OnJoin(ITeam team)
    {
        if (action.IsTerminated)
            action.Start(Join(team));
    }

    private IEnumerator Join(ITeam team)
    {
        var result = new EnumeratorResult<ICloudRequestResult>();
        ICloudErrorHandler handler;
        do
        {
            fundamentals.DialogDisplayer.ShowWaitMessage();
            if (team.IsClosed)
                yield return cloud.AskToJoinTeam(team, result);
            else
                yield return cloud.JoinTeam(team, result);
            fundamentals.DialogDisplayer.CloseWaitMessage();
            handler = team.IsClosed
                ? fundamentals.CloudErrorHandlerFactory.CreateTeamAskToJoinCloudErrorHandler()
                : fundamentals.CloudErrorHandlerFactory.CreateTeamJoinCloudErrorHandler();
            yield return handler.HandleError(result.value.ReturnCode, result.value.ErrorInfo);
        } while (handler.DidAskForRetry());
        if (!result.value.DidCompleteWithoutErrors())
            yield break;
        if (team.IsClosed)
        {
            yield return fundamentals.DialogDisplayer.ShowInfoMessage(
                L.Get("Request sent"),
                L.Get("The owner of the team will answer your request soon.")
            );
            yield break;
        }
        fundamentals.TeamEvents.OnPlayerJoinedTeam();
        yield return Refresh();
    }

    private void OnSend()
    {
        if (view is null || !action.IsTerminated || view.input.Text.Trim().Length == 0)
            return;
        action.Start(Send(view.input.Text));
    }

    private IEnumerator Send(string text)
    {
        var sent = new EnumeratorResult<bool>();
        yield return chat.SendMessage(text, sent);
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
        yield return fundamentals.DialogDisplayer.ShowConfirmationDialog(
            L.Get("Leave team"),
            L.Get("Are you sure you want to leave your team?"),
            sure
        );
        if (!sure.value)
            yield break;
        var result = new EnumeratorResult<ICloudRequestResult>();
        fundamentals.DialogDisplayer.ShowWaitMessage();
        yield return cloud.LeaveTeam(result);
        fundamentals.DialogDisplayer.CloseWaitMessage();
        var handler = fundamentals.CloudErrorHandlerFactory.CreateTeamLeaveCloudErrorHandler();
        yield return handler.HandleError(result.value.ReturnCode, result.value.ErrorInfo);
        if (!result.value.DidCompleteWithoutErrors())
            yield break;
        fundamentals.TeamEvents.OnPlayerLeftTeam();
        yield return Refresh();
    }

    private void OnClose()
    {
        if (IsOpen())
            view!.Close(0);
    }
}
