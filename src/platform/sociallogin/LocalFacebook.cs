/*
 * Runs a social login, Graph calls and friend requests against a local HTTP service, as fibers
 * that wait for web requests and dialogs. Init restores the session from the slot, LogIn replaces
 * and stores it, and LogOut clears both; Graph and Request answer with an error when there is
 * none. An operation with a callback starts its routine through Run, and the routine hands its
 * outcome to that callback, as nothing is returned. Replies are read through Parse, whose null is
 * treated like a reply that lacks the expected field.
 */
using System.Collections;
using System.Text;
using Corvane;
using CorvaneModules.CorvaneLogger;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.JSON;
using Fibers;
using Orvelind.Engine.Web;

namespace CorvaneModules.Facebook.Sdk;

/// <summary>
/// The desktop's social SDK: it logs in as one of the local service's invented people through its own dialog, keeps
/// the session across restarts in a protected slot, and lets the local graph answer its calls. It always finishes
/// initialising and always calls back, since callers wait without a limit.
/// </summary>
public sealed class LocalFacebook(ILocalFacebookDialogs dialogs, string graphHost, string graphVersion)
{
    /// <summary>
    /// Also the answer when the service did reply but without the field that was needed, such as a
    /// login reply with no access token.
    /// </summary>
    public const string UnreachableError = "The local social service cannot be reached.";
    public const string NotLoggedInError = "Not logged in to the local social service.";

    /// <summary>
    /// Holds the session as JSON: LogIn writes it, Init reads it and LogOut deletes it.
    /// </summary>
    private readonly ILocalStorageString slot = new ProtectedString(
        new PlayerPrefsSignedString("LocalFacebook", "Session")
    );
    /// <summary>
    /// Null means logged out; IsLoggedIn, CurrentAccessToken and UserId are all derived from this
    /// one field, so they change together.
    /// </summary>
    private Session? session;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => session is not null;

    /// <summary>The current access token; null without a session.</summary>
    public string? CurrentAccessToken => session?.Token;

    public string? UserId => session?.UserId;

    public bool AdvertiserTrackingEnabled { get; private set; }

    /// <summary>
    /// The trim lets graphHost be given with or without a closing slash: "host/" and "v2" give
    /// "host/v2/". The result ends in a slash, so paths are appended without one.
    /// </summary>
    private string GraphBase => $"{graphHost.TrimEnd('/')}/{graphVersion}/";

    public void Init(InitDelegate? onInitComplete) =>
        Run(
            Later(() =>
            {
                // A stored session counts only if both its token and its user id are non-empty; a
                // half-filled one leaves the player logged out.
                session = JsonSerializer.Decode<Session>(slot.Load()) is { Token.Length: > 0, UserId.Length: > 0 } kept
                    ? kept
                    : null;
                // Set after the session is restored and before the callback, so a callback that
                // asks for the login state already gets the final answer.
                IsInitialized = true;
                onInitComplete?.Invoke();
            })
        );

    /// <summary>
    /// The permissions are copied into a list now, so a change the caller makes to its sequence
    /// while the login waits has no effect.
    /// </summary>
    public void LogInWithReadPermissions(IEnumerable<string> permissions, FacebookDelegate<ILoginResult> callback) =>
        Run(LogIn([.. permissions], callback));

    public void LogOut()
    {
        // Both copies must go: with only the field cleared, the next Init would restore the
        // session from the slot.
        session = null;
        slot.Delete();
        // As for signing in: a crash a moment after signing out must not sign the player in again.
        CorvanePlayerPrefs.SaveSoon();
    }

    public void SetAdvertiserTrackingEnabled(bool enabled) => AdvertiserTrackingEnabled = enabled;

    /// <summary>Nothing leaves the machine; the event's name is enough to see that it was asked for.</summary>
    public void LogAppEvent(string logEvent) => Log.Debug("LocalFacebook", () => $"App event {logEvent}");

    /// <summary>
    /// The formData is read only once the routine builds its form, after the first yield, and only
    /// for methods other than GET.
    /// </summary>
    public void API(
        string query,
        HttpMethod method,
        FacebookDelegate<IGraphResult> callback,
        IDictionary<string, string>? formData
    ) => Run(Graph(query, method, formData, callback));

    /// <summary>The request dialog: to the named friends, or to the friends the filter offers.</summary>
    public void AppRequest(
        string message,
        IEnumerable<string>? to,
        IEnumerable<object>? filters,
        IEnumerable<string>? excludeIds,
        int? maxRecipients,
        string data,
        string title,
        FacebookDelegate<IAppRequestResult> callback
    ) =>
        Run(
            Request(
                message,
                to?.ToList(),
                filters?.Select(f => f.ToString() ?? "").ToList(),
                excludeIds?.ToList(),
                maxRecipients,
                data,
                title,
                callback
            )
        );

    /// <summary>
    /// The fiber is not kept, so a caller cannot stop or await it; the callback is the only sign
    /// that it ended.
    /// </summary>
    private static void Run(IEnumerator routine) => _ = new Fiber(routine);

    /// <summary>
    /// Puts the answer behind one yield, so that it comes when the fiber is resumed and not in its
    /// first step.
    /// </summary>
    private static IEnumerator Later(Action answer)
    {
        yield return null;
        answer();
    }

    /// <summary>
    /// Goes through four stages: list the people, let the player pick one, fetch a token for that
    /// person, and grant the permissions. The session is replaced only after the last succeeds, so
    /// a failure or a cancel on the way leaves an earlier session as it was.
    /// </summary>
    private IEnumerator LogIn(List<string> permissions, FacebookDelegate<ILoginResult> callback)
    {
        yield return null;
        var people = WebRequest.Get($"{graphHost.TrimEnd('/')}/social/people");
        yield return people;
        // A missing "people" entry, or one that is not a list, becomes null here and is reported
        // like a failed request. An empty list is not an error: the dialog opens with nobody in
        // it.
        var listed = Parse(people)?["people"] as ArrayList;
        if (people.Error is not null || listed is null)
        {
            callback(new LocalLoginResult(UnreachableError));
            yield break;
        }
        LocalPerson? chosen = null;
        // A separate flag is needed because a null person is itself an answer, the cancel; testing
        // chosen alone would wait for ever after one.
        var answered = false;
        dialogs.AskLogin(People(listed), person => (chosen, answered) = (person, true));
        while (!answered)
            yield return null;
        if (chosen is null)
        {
            callback(new LocalLoginResult(cancelled: true));
            yield break;
        }

        var login = WebRequest.Post(
            $"{graphHost.TrimEnd('/')}/social/login",
            Encoding.UTF8.GetBytes(JsonText.Write(new Hashtable { ["id"] = chosen.Id }))
        );
        yield return login;
        // Two failures meet here: a request error is quoted in the message, while a reply without
        // a string token gives the general unreachable error.
        if (login.Error is not null || Parse(login)?["accessToken"] is not string token)
        {
            callback(
                new LocalLoginResult(login.Error is null ? UnreachableError : $"The local login failed: {login.Error}")
            );
            yield break;
        }
        var form = new WebForm();
        // The permissions go as one comma-separated field: "email" and "user_friends" become
        // "email,user_friends".
        form.AddField("permission", string.Join(",", permissions));
        form.AddField("access_token", token);
        var grant = WebRequest.Post(GraphBase + "me/permissions", form);
        yield return grant;
        if (grant.Error is not null)
        {
            callback(new LocalLoginResult($"The local login failed: {grant.Error}"));
            yield break;
        }
        // Set and stored before the callback runs, so the callback already sees the player as
        // logged in.
        session = new() { Token = token, UserId = chosen.Id };
        slot.Save(JsonSerializer.Encode(session));
        // A crash a moment after signing in must not sign the player out again.
        CorvanePlayerPrefs.SaveSoon();
        callback(new LocalLoginResult());
    }

    private IEnumerator Graph(
        string query,
        HttpMethod method,
        IDictionary<string, string>? formData,
        FacebookDelegate<IGraphResult> callback
    )
    {
        yield return null;
        // Checked after the yield, so a LogOut made before the routine resumed is respected.
        if (session is null)
        {
            callback(new LocalGraphResult("", NotLoggedInError, null));
            yield break;
        }
        // The token joins with "&" when the query already has parameters and with "?" otherwise:
        // "/me" becomes "me?access_token=..." and "me?fields=id" becomes
        // "me?fields=id&access_token=...". It is escaped so that reserved characters in it cannot
        // split the address.
        var address =
            GraphBase
            + query.TrimStart('/')
            + (query.Contains('?') ? "&" : "?")
            + "access_token="
            + Uri.EscapeDataString(session.Token!);
        WebRequest exchange;
        if (method == HttpMethod.GET)
            exchange = WebRequest.Get(address);
        else
        {
            var form = new WebForm();
            foreach (var (name, value) in formData ?? new Dictionary<string, string>())
                form.AddField(name, value);
            // A DELETE travels as a POST whose "method" field names the real method.
            if (method == HttpMethod.DELETE)
                form.AddField("method", "DELETE");
            exchange = WebRequest.Post(address, form);
        }
        yield return exchange;
        var reply = Parse(exchange);
        // The service's own error message is preferred to the request's error, as it tells more;
        // with neither, the error is null, which means success.
        var error = (reply?["error"] as Hashtable)?["message"] as string ?? exchange.Error;
        // Failures come through here too, with whatever text arrived; the dictionary is null if
        // the reply could not be read as a table.
        callback(
            new LocalGraphResult(
                exchange.Text,
                error,
                reply?.Cast<DictionaryEntry>().ToDictionary(e => (string)e.Key, e => e.Value!)
            )
        );
    }

    /// <summary>
    /// Lists the friends, lets the player choose among them, then posts the request. A cancel or an
    /// empty choice ends it before anything is posted.
    /// </summary>
    private IEnumerator Request(
        string message,
        List<string>? to,
        List<string>? filters,
        List<string>? excludeIds,
        int? maxRecipients,
        string data,
        string title,
        FacebookDelegate<IAppRequestResult> callback
    )
    {
        yield return null;
        if (session is null)
        {
            callback(new LocalAppRequestResult(null, null, NotLoggedInError));
            yield break;
        }
        // Named receivers are offered all chosen; otherwise the filter says whether friends who play or who do not are offered.
        var path = filters?.Contains("app_non_users") == true ? "me/invitable_friends" : "me/friends";
        var listing = WebRequest.Get(
            $"{GraphBase}{path}?fields=id,name,picture&access_token={Uri.EscapeDataString(session.Token!)}"
        );
        yield return listing;
        // A null or empty "to" lets every friend through, and null excludeIds removes none. With
        // "to" of a and b and b excluded, only a is offered. A failed listing merely gives an
        // empty list here, and its error is handled next.
        var friends = People(Parse(listing)?["data"] as ArrayList)
            .Where(friend => to is not { Count: > 0 } || to.Contains(friend.Id))
            .Where(friend => excludeIds?.Contains(friend.Id) != true)
            .ToList();
        if (listing.Error is not null)
        {
            callback(
                new LocalAppRequestResult(
                    null,
                    null,
                    (Parse(listing)?["error"] as Hashtable)?["message"] as string ?? listing.Error
                )
            );
            yield break;
        }

        // Waits as in LogIn: null receivers mean a cancel, so the flag tells when the answer has
        // come.
        IReadOnlyList<string>? chosen = null;
        var answered = false;
        dialogs.AskRequest(
            title,
            message,
            friends,
            to is { Count: > 0 },
            receivers => (chosen, answered) = (receivers, true)
        );
        while (!answered)
            yield return null;
        if (chosen is null)
        {
            callback(new LocalAppRequestResult(null, null, cancelled: true));
            yield break;
        }
        // The limit keeps the first receivers in the order the dialog gave them: three chosen with
        // a limit of 2 leave the first two. Without a limit all are kept.
        var receivers = maxRecipients is { } most ? chosen.Take(most).ToList() : [.. chosen];
        // Nobody left, through an empty choice or a limit of zero, counts as a cancel and not as
        // an error.
        if (receivers.Count == 0)
        {
            callback(new LocalAppRequestResult(null, null, cancelled: true));
            yield break;
        }

        var form = new WebForm();
        form.AddField("to", string.Join(",", receivers));
        form.AddField("message", message);
        form.AddField("data", data);
        form.AddField("title", title);
        form.AddField("access_token", session.Token!);
        var send = WebRequest.Post(GraphBase + "me/apprequests", form);
        yield return send;
        var reply = Parse(send);
        // Success is judged by the request id in the reply. Without it the most specific reason
        // wins: the service's message, then the request's error, then the general text.
        if (reply?["request"] is not string requestId)
        {
            callback(
                new LocalAppRequestResult(
                    null,
                    null,
                    (reply?["error"] as Hashtable)?["message"] as string ?? send.Error ?? UnreachableError
                )
            );
            yield break;
        }
        // The receivers named by the reply are preferred; the player's choice stands in only if
        // the reply has no "to" list.
        callback(
            new LocalAppRequestResult(requestId, (reply["to"] as ArrayList)?.OfType<string>().ToList() ?? receivers)
        );
    }

    private static Hashtable? Parse(WebRequest request) => JsonText.ParseTable(request.Text);

    /// <summary>The entries that name both an id and a name; a malformed one is left out rather than thrown on.</summary>
    private static List<LocalPerson> People(ArrayList? entries) =>
        [
            .. (entries ?? [])
                .OfType<Hashtable>()
                .Where(entry => entry["id"] is string && entry["name"] is string)
                .Select(entry => new LocalPerson(
                    (string)entry["id"]!,
                    (string)entry["name"]!,
                    ((entry["picture"] as Hashtable)?["data"] as Hashtable)?["url"] as string
                )),
        ];

    /// <summary>What is kept of a session between runs.</summary>
    private sealed class Session
    {
        /// <summary>
        /// The token and the user id are stored under these keys, so sessions saved earlier are
        /// found again only while the keys stay the same.
        /// </summary>
        [JsonSerializable("token")]
        public string? Token { get; set; }

        [JsonSerializable("userId")]
        public string? UserId { get; set; }
    }
}
