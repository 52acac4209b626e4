/*
 * Runs three support view controllers through whole visits: the engagement gift followed by the
 * answers, the restoring of a backup, and the picture preview with its name question. The fakes
 * write what is asked of them to one list, and each test checks that log against what it expects.
 * Handlers that a controller adds to a view's events are caught in local delegates, which the test
 * later calls as the player's taps would. FiberCtrl.ForceUpdate moves on the work that spans
 * frames.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.UserSettingsBackup;
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.Analytics;
using CorvaneModules.UserSupport.BackupLogging;
using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.ImageUploading;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;
using CorvaneModules.UserSupport.ViewControllers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Support;

public sealed class SupportFlowTests
{
    /// <summary>A screen that stays up for a few frames and notes when it opened and when it was seen closed.</summary>
    private sealed class Screen(string name, List<string> log, int frames = 3) : IUIViewController
    {
        public event Action ViewClosed = delegate { };

        public bool IsShowing
        {
            get
            {
                // Reading has a side effect: with frames at 3, three reads answer true and count
                // down to 0, the fourth takes it to -1, notes the closing and raises ViewClosed,
                // and later reads answer false without noting it again.
                if (frames-- > 0)
                    return true;
                if (frames == -1)
                {
                    log.Add(name + " closed");
                    ViewClosed();
                }
                return false;
            }
        }

        public void ShowView() => log.Add(name);
    }

    /// <summary>
    /// An empty string in the contexts makes a message without a context, that is an answer. With
    /// gift and answer both there, "read" must be missing: SetRead is run only when the gift is
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { MessageContext.FACEBOOK }, new[] { "claim", "claim closed", "read" })]
    [InlineData(new[] { MessageContext.FACEBOOK, "" }, new[] { "claim", "claim closed", "popup", "popup closed" })]
    [InlineData(new[] { "" }, new[] { "popup", "popup closed" })]
    [InlineData(new string[0], new string[0])]
    public void AtTheRestTheEngagementGiftComesFirstThenTheAnswersOrTheGiftAloneIsMarkedRead(
        string[] contexts,
        string[] shown
    )
    {
        List<string> log = [];
        var factory = Fake<IUserSupportViewControllerFactory>.Of(
            new()
            {
                ["CreateClaimEngagementRewardsViewController"] = _ => new Screen("claim", log),
                ["CreateNewMessagesPopupViewController"] = _ => new Screen("popup", log),
            }
        );
        var requests = Fake<IConversationRequests>.Of(new() { ["SetRead"] = _ => Noting(log, "read") });
        var unread = new UnreadMessages();
        unread.SetNewMessagesAvailable([
            .. contexts.Select(context => new Message { Context = context.Length > 0 ? context : null }),
        ]);
        var popup = new PopupViewController(factory, unread, requests);
        var closed = 0;
        popup.ViewClosed += () => closed++;

        popup.ShowView();
        // Bounded at 20 frames, so that a popup that never closes fails the assertion below
        // instead of hanging the test.
        for (var frame = 0; frame < 20 && popup.IsShowing; frame++)
            FiberCtrl.ForceUpdate();
        // One more update gives a second ViewClosed or a late log entry the chance to show.
        FiberCtrl.ForceUpdate();

        Assert.Equal(shown, log);
        Assert.Equal((false, 1), (popup.IsShowing, closed));
    }

    /// <summary>
    /// Null and empty data both count as no data. The text before the bar is the first argument of
    /// Show and the text after it the second, which leaves nothing after the bar for a failure.
    /// </summary>
    [Theory]
    [InlineData("", "Restoring backup failed!|", "dismiss")]
    [InlineData(null, "Restoring backup failed!|", "dismiss")]
    [InlineData(
        "{}",
        "Restoring!|The application will now close. Please relaunch the application",
        "userSupportBackupApplied"
    )]
    public void ApplyingABackupWithoutDataFailsAndDismissesItAndOneWithDataAsksToRelaunch(
        string? data,
        string shown,
        string sent
    )
    {
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        List<string> log = [];
        var message = new Message
        {
            Id = "m1",
            Backup = new Backup { State = Backup.PENDING, Data = data },
        };
        var conversations = Fake<IConversations>.Of(new() { ["GetPendingBackup"] = _ => message });
        // Does nothing until the controller has subscribed, when the fake's add_Apply replaces it
        // with the controller's handler; calling it earlier would test nothing.
        Action apply = () => { };
        var dialogue = Fake<IBackupDialogueView>.Of(new() { ["add_Apply"] = args => apply = (Action)args[0]! });
        var result = Fake<IBackupRestoreResultView>.Of(
            new()
            {
                ["Show"] = args => Note(log, $"{args[0]}|{args[1]}"),
                ["add_Confirmed"] = _ => Note(log, "waits for its confirm"),
            }
        );
        var mediator = Fake<IConversationsViewMediator>.Of(
            new()
            {
                ["ShowBackupDialogueView"] = _ => dialogue,
                ["ShowShutDownView"] = _ => result,
                ["ShowBackupFailed"] = _ => result,
            }
        );
        // The request is an iterator, so "dismiss" reaches the log only if the controller really
        // runs it, and only for the message with id m1.
        var requests = Fake<IConversationRequests>.Of(
            new()
            {
                ["BackupDismissed"] = args =>
                    Noting(log, ((Message)args[0]!).Id == "m1" ? "dismiss" : "dismiss another"),
            }
        );
        var analytics = Fake<IAnalytics>.Of(
            new()
            {
                ["LogEvent"] = args => Note(log, args[0] is BackupAppliedEvent ? "userSupportBackupApplied" : "event"),
            }
        );
        var controller = new BackupDialogueViewController(
            conversations,
            mediator,
            requests,
            Fake<IUserSupportBackupRestorer>.Of(new() { ["TryRestore"] = _ => Note(log, "restored") }),
            Fake<IUserSupportBackupDetailsProvider>.Of(),
            Fake<IBackupStatusLogger>.Of(),
            analytics
        );

        controller.ShowView();
        Assert.True(controller.IsShowing);
        apply();
        for (var frame = 0; frame < 3; frame++)
            FiberCtrl.ForceUpdate();

        Assert.Contains(shown, log);
        Assert.Contains(sent, log);
        Assert.Contains("waits for its confirm", log);
        // The fake result view never raises Confirmed, so a restore must not have begun even when
        // there was data.
        Assert.DoesNotContain("restored", log);
        // Exactly one outcome: a dismissal and an applied event must not both happen, nor either
        // of them twice.
        Assert.Equal(1, log.Count(line => line is "dismiss" or "userSupportBackupApplied"));
    }

    private sealed class Player : IUser
    {
        public string? Name { get; set; }
        public string Email { get; set; } = "";
        public string? StoredMessage { get; set; }
        public bool PrefersTranslation { get; set; } = true;

        public void Clear() { }
    }

    /// <summary>
    /// The first upload comes before any picture is picked and must leave no trace. The first
    /// select asks for a name and ends when that question is closed; the second, answered with
    /// Wren, goes on to the picker.
    /// </summary>
    [Fact]
    public void ThePicturePreviewAsksForTheNameFirstSendsNothingUnpickedAndCancelsTheUploadWhenClosed()
    {
        List<string> log = [];
        Action upload = () => { };
        Action select = () => { };
        Action close = () => { };
        var preview = Fake<IImageUploadPreviewView>.Of(
            new()
            {
                ["add_Upload"] = args => upload = (Action)args[0]!,
                ["add_Select"] = args => select = (Action)args[0]!,
                ["add_Closed"] = args => close = (Action)args[0]!,
                ["ShowProgress"] = _ => Note(log, "progress"),
            }
        );
        Action<string> submitName = _ => { };
        Action closeName = () => { };
        var nameView = Fake<IUserInformationInputView>.Of(
            new()
            {
                ["add_Submit"] = args => submitName = (Action<string>)args[0]!,
                ["add_Closed"] = args => closeName = (Action)args[0]!,
                ["Close"] = _ => Note(log, "name closed"),
            }
        );
        // Note returns null, so the ?? both logs the question and hands back the name view.
        var mediator = Fake<IConversationsViewMediator>.Of(
            new()
            {
                ["ShowImagePreviewView"] = _ => preview,
                ["ShowUserInformationInputView"] = _ => Note(log, "name asked") ?? nameView,
            }
        );
        var selector = Fake<IImageSelector>.Of(
            new() { ["HasLoadImagePermission"] = _ => true, ["Select"] = _ => Note(log, "picker") }
        );
        var uploader = Fake<IImageUploader>.Of(
            new() { ["Upload"] = _ => Note(log, "upload"), ["CancelUpload"] = _ => Note(log, "upload cancelled") }
        );
        // Handed to the controller, which must terminate it on close. The test never steps it, so
        // "never" in the log would mean that something else had run it.
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(Noting(log, "never"));
        var player = new Player();
        var controller = new ImagePreviewViewController(
            mediator,
            selector,
            uploader,
            Fake<IConversationRequests>.Of(),
            fiber,
            player
        );
        var closed = 0;
        controller.ViewClosed += () => closed++;

        controller.ShowView();
        upload();
        select();
        closeName();
        Assert.Equal(["name asked", "name closed"], log);
        select();
        submitName("Wren");
        close();

        Assert.Equal(["name asked", "name closed", "name asked", "name closed", "picker", "upload cancelled"], log);
        Assert.Equal(("Wren", 1, true), (player.Name, closed, fiber.IsTerminated));
    }

    private static object? Note(List<string> log, string what)
    {
        log.Add(what);
        return null;
    }

    /// <summary>
    /// Logs when first stepped, not when called, since an iterator's body waits for MoveNext.
    /// </summary>
    private static IEnumerator Noting(List<string> log, string what)
    {
        log.Add(what);
        yield break;
    }
}
