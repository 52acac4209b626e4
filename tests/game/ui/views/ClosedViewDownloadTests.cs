/*
 * Checks that views and dialogs abort their pending downloads when they close, and that a request
 * dialog still answers its caller exactly once. StalledWeb replaces the transport behind
 * WebRequest and leaves every request hanging unless its address has an answer. A test opens a
 * view, waits until its requests are in Waiting, closes it, and compares the number aborted with
 * the number waiting.
 */
using System.Text;
using Code.Settings;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.BriskUi;
using CorvaneModules.Facebook.Local;
using CorvaneModules.Facebook.Sdk;
using Orvelind.Engine.Web;

namespace Orvelind.Game.Tests;

/// <summary>Views that fetch what they show give their downloads up when they close before the replies come.</summary>
public sealed class ClosedViewDownloadTests : IDisposable
{
    private readonly ViewRig screen = new();
    private readonly StalledWeb web = new();

    /// <summary>
    /// The transport is static. Each test case puts in its own StalledWeb, so the counts start at
    /// zero.
    /// </summary>
    public ClosedViewDownloadTests() => WebRequest.Transport = web;

    public void Dispose() => screen.Dispose();

    private const string StorePage = "https://www.orvelind.localhost/store/page.json";

    /// <summary>
    /// These names select the cases in Open, where "friend request" is handled by the default
    /// branch.
    /// </summary>
    public static TheoryData<string> Views => ["legal page", "store page", "store pictures", "friend request"];

    [Theory]
    [MemberData(nameof(Views))]
    public void AViewClosedBeforeItsRepliesComeAbortsItsDownloads(string shown)
    {
        UIView view = Open(shown);
        screen.Wait();
        // The store page itself is answered and never joins Waiting, which leaves its two
        // pictures. The friend request waits for one picture for each of its two people, and the
        // other views for a single page.
        Assert.Equal(shown is "store pictures" or "friend request" ? 2 : 1, web.Waiting.Count);
        Assert.Equal(0, web.Aborted);

        view.Close(0);
        screen.Wait();
        Assert.Null(screen.Controller.TopView);
        // Compared with the waiting count and not a fixed number, so one download left running
        // fails the test.
        Assert.Equal(web.Waiting.Count, web.Aborted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARequestDialogAnswersOnceWhetherCancelledOrTakenAwayWithEveryView(bool everyViewCloses)
    {
        // A null entry stands for a cancelled request, as opposed to a list of chosen people.
        var answers = new List<IReadOnlyList<string>?>();
        new LocalFacebookDialogs(screen.Controller).AskRequest(
            "Ask for lives",
            "Send me a life",
            [new LocalPerson("1", "Ada", "https://graph.orvelind.localhost/1.png")],
            allChosen: true,
            answers.Add
        );
        var dialog = Assert.IsType<LocalFacebookRequestDialog>(screen.Controller.TopView);
        screen.Wait();

        // A change of the whole screen closes every view at once, past the dialog's own buttons.
        if (everyViewCloses)
            screen.Views.CloseAll();
        else
            dialog.OnCancel();
        screen.Wait();
        Assert.Null(screen.Controller.TopView);
        // Assert.Single fails both when no answer came and when the close answered a second time
        // after the cancel.
        Assert.Null(Assert.Single(answers));
        Assert.Equal(1, web.Aborted);
    }

    private UIView Open(string shown)
    {
        switch (shown)
        {
            case "legal page":
                new LegalPageViewer(screen.Controller).Show(
                    "Privacy",
                    "https://www.orvelind.localhost/legal/privacy.html"
                );
                break;
            case "store page":
                new StorePageViewer(screen.Controller).Show(StorePage);
                break;
            case "store pictures":
                // The page comes at once, and then its two pictures side by side.
                web.Answers[StorePage] =
                    """{"returnCode": 0, "title": "Pebble Post", "icon": "https://cdn.orvelind.localhost/icon.png", "picture": "https://cdn.orvelind.localhost/shot.png"}""";
                // Show has to follow the line that sets the answer, or the page request would
                // stall and the pictures would never be asked for.
                new StorePageViewer(screen.Controller).Show(StorePage);
                break;
            default:
                new LocalFacebookDialogs(screen.Controller).AskRequest(
                    "Ask for lives",
                    "Send me a life",
                    [
                        new LocalPerson("1", "Ada", "https://graph.orvelind.localhost/1.png"),
                        new LocalPerson("2", "Bo", "https://graph.orvelind.localhost/2.png"),
                    ],
                    allChosen: true,
                    _ => { }
                );
                break;
        }
        // Fails here, and not later in the test, if nothing was opened.
        return Assert.IsAssignableFrom<UIView>(screen.Controller.TopView);
    }

    /// <summary>A network that answers only the addresses it is given, and counts the waiting requests given up.</summary>
    private sealed class StalledWeb : IWebTransport
    {
        /// <summary>
        /// Raised from cancellation callbacks, which run on whichever thread cancels, hence the
        /// interlocked write and the volatile read.
        /// </summary>
        private int aborted;

        public int Aborted => Volatile.Read(ref aborted);
        public Dictionary<string, string> Answers { get; } = [];

        public List<string> Waiting { get; } = [];

        /// <summary>
        /// A known address gets a finished task with status 200. Any other gets a task that can end
        /// only through its cancellation token.
        /// </summary>
        public Task<WebReply> Send(WebCall call, DownloadProgress progress, CancellationToken cancellation)
        {
            if (Answers.TryGetValue(call.Address.AbsoluteUri, out var answer))
                return Task.FromResult(
                    new WebReply(200, "OK", new Dictionary<string, string>(), Encoding.UTF8.GetBytes(answer))
                );
            // List does not support concurrent adds, so overlapping sends take turns.
            lock (Waiting)
                Waiting.Add(call.Address.AbsoluteUri);
            var reply = new TaskCompletionSource<WebReply>();
            // Told inside the abort itself, not later on the thread pool.
            cancellation.Register(() =>
            {
                // Counted before the task is cancelled, so code that resumes from the cancelled
                // reply already finds the new count. A token cancelled beforehand runs this during
                // Register.
                Interlocked.Increment(ref aborted);
                reply.TrySetCanceled(cancellation);
            });
            return reply.Task;
        }
    }
}
