/*
 * Handles the requests by which players enter and leave teams, and the invitations and counts
 * around them. An open team is joined at once, while a closed one collects a join request that its
 * owner later accepts or rejects. Handlers find the caller through the area, check the rules,
 * throw a Refusal where one is broken, and write through TeamStore, which holds the state they
 * share. New members enter through Add, so the store's bookkeeping and the welcome stay together.
 * Whoever removes an owner also tells the area's rules that the team was handed on.
 */
namespace Orvelind.Service;

/// <summary>Joining, asking to join, answering requests, leaving, removing members, invitations and the inbox count.</summary>
internal sealed class TeamMembership(TeamArea area) : IArea
{
    /// <summary>
    /// Counts entries of the join log, which holds joins by acceptance and invitation too; leaving
    /// a team gives none back, and founding one is not logged.
    /// </summary>
    private const int MostJoinsADay = 3;

    private TeamStore Store => area.Store;

    public void Map(Routes routes)
    {
        routes.Command("/team/v1/join", Access.Device, Join);
        routes.Command("/team/v1/join/request", Access.Device, AskToJoin);
        routes.Game("/team/v1/join/get", Access.Device, JoinRequests);
        routes.Command("/team/v1/join/accept", Access.Device, call => Answer(call, accept: true));
        routes.Command("/team/v1/join/reject", Access.Device, call => Answer(call, accept: false));
        routes.Command("/team/v1/leave", Access.Device, Leave);
        routes.Command("/team/v1/remove-member", Access.Device, RemoveMember);
        routes.Command("/team/v1/invite/create", Access.Device, InviteSomebody);
        routes.Game("/team/v1/invite/get", Access.Device, Invites);
        routes.Game("/team/v1/invite/accept", Access.Device, AcceptInvite);
        routes.Command("/team/v1/invite/reject", Access.Device, RejectInvite);
        routes.Game("/team/v1/inbox/get-new-count", Access.Device, NewCount);
    }

    private void Join(GameCall call)
    {
        var caller = area.Caller(call);
        var team = area.Looked(call.Body.Text("teamId"));
        // Passed in rather than looked up by the check, as AcceptInvite lets a player who has a
        // team through.
        CheckCanJoin(caller, team, alreadyInTeam: Store.TeamOf(caller) != null);
        if (team.IsClosed)
            throw new Refusal(ReturnCode.NotAllowed, "Team is closed");
        Add(team, caller);
    }

    private void AskToJoin(GameCall call)
    {
        var caller = area.Caller(call);
        var team = area.Looked(call.Body.Text("teamId"));
        CheckCanJoin(caller, team, alreadyInTeam: Store.TeamOf(caller) != null);
        if (!team.IsClosed)
            throw new Refusal(ReturnCode.NotAllowed, "Team is open");
        // The table allows one request for each team and profile, so without this check the insert
        // below would fail instead of refusing.
        if (Store.HasJoinRequest(team.Id, caller))
            throw new Refusal(ReturnCode.NotAllowed, "A request to join this team was already made");
        var request = Store.AddJoinRequest(team.Id, caller, Store.Now);
        area.Rules.AnswerRequest(team, request, Store.Now);
    }

    private JsonObject JoinRequests(GameCall call)
    {
        var caller = area.Caller(call);
        var team = OwnedTeam(caller);
        // A request whose profile no longer exists is left out of the list, but its row stays.
        var requests = Store
            .JoinRequests(team.Id)
            .Select(request => new JsonObject
            {
                ["_id"] = request.Id,
                ["createdAt"] = TeamStore.Stamp(request.Created),
                ["profile"] = Store.People.Profile(request.ProfileId),
            })
            .Where(request => request["profile"] != null);
        return new() { ["joinRequests"] = requests.ToJsonArray() };
    }

    private void Answer(GameCall call, bool accept)
    {
        var caller = area.Caller(call);
        var team = OwnedTeam(caller);
        // A request to another team is answered like an unknown one, so an owner can act only on
        // their own team's requests.
        if (Store.JoinRequest(call.Body.Text("requestId")) is not { } request || request.TeamId != team.Id)
            throw new Refusal(ReturnCode.NotFound, "Join request not found");
        if (accept)
        {
            // A player with a team can have a request open: accepting an invitation to a closed
            // team files one without leaving the old team.
            if (Store.TeamOf(request.ProfileId) != null)
            {
                Store.DeleteJoinRequest(request.Id);
                throw new Refusal(ReturnCode.NotAllowed, "Profile is already part of a team");
            }
            // Checked again because the team may have filled since the request was made. The
            // request is not deleted here, so it can be accepted once there is room.
            if (Store.Members(team.Id).Count >= TeamStore.MostMembers)
                throw new Refusal(ReturnCode.NotAllowed, "Team is full");
            // The request needs no deleting here, as adding the member deletes all of that
            // profile's requests, to other teams too.
            Add(team, request.ProfileId);
        }
        else
            Store.DeleteJoinRequest(request.Id);
    }

    private void Leave(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        // The store itself passes an owner's team to the longest-standing member, or deletes it
        // when nobody is left. The team read above still names the old owner, which is what the
        // next test relies on.
        Store.RemoveMember(team.Id, caller, Store.Now);
        if (team.Owner == caller)
            area.Rules.HandedOn(team.Id, Store.Now);
    }

    private void RemoveMember(GameCall call)
    {
        var caller = area.Caller(call);
        var team = OwnedTeam(caller);
        var member = call.Body.Text("profileId");
        // Owners cannot remove themselves; they go through Leave, which also handles the handing
        // on. A profile without a team has a null team id and is refused here too.
        if (member == caller || Store.TeamOf(member) != team.Id)
            throw new Refusal(ReturnCode.NotAllowed, "Profile is not a member of this team");
        Store.RemoveMember(team.Id, member, Store.Now);
    }

    private void InviteSomebody(GameCall call)
    {
        var (caller, team) = area.CallerInTeam(call);
        var invited = call.Body.Text("invitedProfileId");
        if (Store.People.Profile(invited) is null)
            throw new Refusal(ReturnCode.NotFound, "Profile not found");
        if (Store.TeamOf(invited) == team.Id)
            throw new Refusal(ReturnCode.NotAllowed, "Profile is already part of the team");
        // Inviting the same player again succeeds without a second row. The table has no unique
        // key for this, so only this check prevents duplicates.
        if (!Store.HasInvite(team.Id, invited))
            Store.AddInvite(team.Id, invited, caller, Store.Now);
    }

    private JsonObject Invites(GameCall call)
    {
        var caller = area.Caller(call);
        area.LookAtPlayer(caller);
        // The store finds no invented team while the neighbours are off, so invitations to one are
        // hidden then but not deleted.
        var invites = Store
            .Invites(caller)
            .Select(invite => (Invite: invite, Team: Store.Find(invite.TeamId)))
            .Where(pair => pair.Team is not null)
            .Select(pair => new JsonObject
            {
                ["_id"] = pair.Invite.Id,
                ["createdAt"] = TeamStore.Stamp(pair.Invite.Created),
                ["inviter"] = Store.People.Profile(pair.Invite.InviterId),
                ["team"] = area.Records.Describe(
                    pair.Team!,
                    ["name", "banner", "type", "requiredLevel", "membersCount", "country", "score"]
                ),
            });
        return new() { ["invites"] = invites.ToJsonArray() };
    }

    /// <summary>
    /// Joins the team of the invitation, leaving the caller's old team first; a closed team gets a request to join
    /// in its place.
    /// </summary>
    private JsonObject AcceptInvite(GameCall call)
    {
        var caller = area.Caller(call);
        // Only the caller's own invitations are searched, so the id of somebody else's is simply
        // not found.
        var invite =
            Store.Invites(caller).Find(invite => invite.Id == call.Body.Text("inviteId"))
            ?? throw new Refusal(ReturnCode.NotFound, "Invite not found");
        var team = area.Looked(invite.TeamId);
        // Having a team is no obstacle here, since the old one is left below. The check comes
        // before the invitation is deleted and the old team left, so a refusal costs the player
        // neither.
        CheckCanJoin(caller, team, alreadyInTeam: false);
        Store.DeleteInvite(invite.Id);
        if (team.IsClosed)
        {
            // A request made earlier is kept and the outcome is the same. The caller stays in
            // their old team meanwhile.
            if (!Store.HasJoinRequest(team.Id, caller))
                area.Rules.AnswerRequest(team, Store.AddJoinRequest(team.Id, caller, Store.Now), Store.Now);
            return new() { ["outcome"] = "requested" };
        }
        if (Store.TeamOf(caller) is { } old)
        {
            // Leaving and rejoining the same team would delete the member's row, and with it their
            // helps and their place in the order of joining.
            if (old == team.Id)
                return new() { ["outcome"] = "joined" };
            // The old team's own happenings up to the leaving saw the caller in it.
            area.Rules.LookAt(old);
            // Read before the removal, which changes the owner or deletes the team.
            var owned = Store.Find(old)?.Owner == caller;
            Store.RemoveMember(old, caller, Store.Now);
            if (owned)
                area.Rules.HandedOn(old, Store.Now);
        }
        // The old membership must be gone by now, because a profile can have only one row in the
        // members table.
        Add(team, caller);
        return new() { ["outcome"] = "joined" };
    }

    private void RejectInvite(GameCall call)
    {
        var caller = area.Caller(call);
        var invite =
            Store.Invites(caller).Find(invite => invite.Id == call.Body.Text("inviteId"))
            ?? throw new Refusal(ReturnCode.NotFound, "Invite not found");
        Store.DeleteInvite(invite.Id);
    }

    /// <summary>Invitations, and for an owner requests to join, newer than the given time; all of them without one.</summary>
    private JsonObject NewCount(GameCall call)
    {
        var caller = area.Caller(call);
        area.LookAtPlayer(caller);
        // A missing or unreadable time counts everything. Creation times are stored cut to the
        // millisecond, so one sent back as text parses to the same ticks and the strict comparison
        // leaves that item out: 05.1234567 seconds is kept as 05.123.
        var since =
            TeamStore.ParseStamp(call.Body.OptionalText("lastReceivedInboxTimestamp"))?.UtcTicks ?? long.MinValue;
        var invites = Store.Invites(caller).Count(invite => invite.Created > since);
        var requests = 0;
        // For anybody but the owner the count of requests stays zero.
        if (Store.TeamOf(caller) is { } teamId && Store.Find(teamId) is { } team && team.Owner == caller)
        {
            area.Rules.LookAt(teamId);
            requests = Store.JoinRequests(teamId).Count(request => request.Created > since);
        }
        return new() { ["invites"] = invites, ["joinRequests"] = requests };
    }

    private void CheckCanJoin(string caller, Team team, bool alreadyInTeam)
    {
        if (alreadyInTeam)
            throw new Refusal(ReturnCode.NotAllowed, "Profile is already part of a team");
        // With 29 members one more may join; with 30 nobody may.
        if (Store.Members(team.Id).Count >= TeamStore.MostMembers)
            throw new Refusal(ReturnCode.NotAllowed, "Team is full");
        if (Store.People.Progress(caller) < team.RequiredLevel)
            throw new Refusal(ReturnCode.NotAllowed, "Team level requirement not met");
        // The day is a sliding 24 hours, not a calendar day. After joins at 09:00, 12:00 and
        // 18:00, a fourth is refused until 09:00 the next day, when the first drops out of the
        // count.
        if (Store.JoinsSince(caller, Store.Now - TimeSpan.FromDays(1)) >= MostJoinsADay)
            throw new Refusal(ReturnCode.NotAllowed, "Profile joined too many teams");
    }

    /// <summary>
    /// Makes no checks of its own, so callers must have made them. The store adds the row, clears
    /// requests and this team's invitations, logs the join and posts the chat line before the
    /// welcome follows.
    /// </summary>
    private void Add(Team team, string profileId)
    {
        Store.AddMember(team.Id, profileId, Store.Now);
        area.Rules.Welcome(team.Id, profileId, Store.Now);
    }

    private Team OwnedTeam(string caller)
    {
        var team = area.OwnTeam(caller);
        return team.Owner == caller ? team : throw new Refusal(ReturnCode.NotAllowed, "Only the owner can do this");
    }
}
