/*
 * Loads the templates of a support conversation's entries, fills each copy with a made-up message
 * and checks its texts, sizes, positions and which of its parts are switched on. Support makes the
 * message, Copy turns a template into an active renderer, and Bubble and Picture set what a
 * renderer needs before they render it. Widths and positions rest on one text width of 300, and
 * ages in words on a fixed clock that the constructor installs before each test. Pictures come
 * from an in-memory cache that either has them or fails.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;
using CorvaneModules.UserSupport.ViewComponents;
using CorvaneModules.UserSupport.ViewComponents.FileAttachments;
using Orvelind.Engine.Graphics;

namespace Orvelind.Game.Tests.Support;

/// <summary>The conversation's entries as their templates build them: bubbles, toggle, gift icon, greeting, files,
/// pictures and backups.</summary>
public sealed class SupportRendererTests : IDisposable
{
    private const float Width = 300;
    /// <summary>
    /// The UTC kind matters: FixedClock turns this into a DateTimeOffset, and a local or
    /// unspecified kind would take on the machine's own offset.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    private readonly ViewRig screen = new();

    /// <summary>
    /// The clock is static and has to be set before a test renders: a message written at Now minus
    /// 5 minutes then reads "5 minutes ago" on whatever day the test runs.
    /// </summary>
    public SupportRendererTests() => Clock.Provider = new FixedClock(Now);

    [Fact]
    public void ABubbleIsSixtyWiderThanItsTextAndSeventyTallerThanTextAndDateWithTheToggleOnlyForATranslation()
    {
        var translated = Support("Hallo Wren, danke für deine Nachricht.", "Hello Wren, thank you for your message.");
        var plain = Support("Hi Wren, we have looked at your garden and everything is in order there.", null);

        var shown = Bubble("UserSupport/SupportBubble", translated, prefersTranslation: true);
        var toggle = shown.translateButton!.GetInstance<Toggle>()!;
        Assert.Equal(translated.BodyTranslated, shown.messageLabel.text);
        Assert.True(toggle.IsOn);
        Assert.True(shown.translateButton.SceneObject.ActiveSelf);
        // The button adds its own height to the bubble; where it is hidden, the later checks pass
        // 0.
        AssertFitted(shown, shown.translateButton.Get<UIElement>()!.Size.Y);

        var untranslated = Bubble("UserSupport/SupportBubble", plain, prefersTranslation: true);
        Assert.Equal(plain.Body, untranslated.messageLabel.text);
        Assert.False(untranslated.translateButton!.SceneObject.ActiveSelf);
        AssertFitted(untranslated, 0);
        Assert.True(untranslated.messageLabel.Size.Y > shown.messageLabel.Size.Y, "two lines are taller than one");

        var declined = Bubble("UserSupport/SupportBubble", translated, prefersTranslation: false);
        Assert.Equal(translated.Body, declined.messageLabel.text);
        Assert.False(declined.translateButton!.GetInstance<Toggle>()!.IsOn);

        // This message has a translation and the preference is on, yet the player's own bubble
        // must keep the Body as written.
        var own = new Message
        {
            Sender = MessageSender.USER,
            Body = "Where are my coins?",
            BodyTranslated = "Wo?",
            CreatedAt = Now.AddMinutes(-8).ToString("o", CultureInfo.InvariantCulture),
        };
        var player = Bubble("UserSupport/UserBubble", own, prefersTranslation: true);
        Assert.Equal(own.Body, player.messageLabel.text);
        AssertFitted(player, 0);
        // Half of the 60 extra width lies on each side: a 360 wide bubble centred at 0 starts at
        // -180 and its 300 wide label at -150, which leaves 30.
        Assert.Equal(30, LeftEdge(player.messageLabel.Element!) - LeftEdge(player.Get<UIElement>()!), 1);

        static void AssertFitted(MessageRenderer bubble, float toggleHeight)
        {
            var (size, label) = (bubble.Get<UIElement>()!.Size, bubble.messageLabel.Size);
            Assert.Equal(Width, label.X, 1);
            Assert.Equal(label.X + 60, size.X, 1);
            // A date 20 high and a text 40 high give 20 + 40 + 70 = 130, or 160 with a button 30
            // high.
            Assert.Equal(bubble.dateLabel.Size.Y + label.Y + 70 + toggleHeight, size.Y, 1);
        }

        static float LeftEdge(UIElement element) => element.Transform.Position.X - element.Size.X / 2;
    }

    [Fact]
    public void TheToggleTellsOfAPressButNotOfASetModeAndShowsOneOfItsTwoPictures()
    {
        var bubble = Bubble("UserSupport/SupportBubble", Support("Hallo", "Hello"), prefersTranslation: true);
        screen.Step();
        var toggle = bubble.translateButton!.GetInstance<Toggle>()!;
        List<bool> told = [];
        bubble.Toggled += pressed => told.Add(pressed.IsOn);

        // The bubble starts switched on because the translation is preferred; listeners are told
        // after the change, so the value they read is already false.
        toggle.button!.FireEvent();
        Assert.Equal([false], told);
        Assert.False(toggle.onImage!.ActiveSelf);
        Assert.True(toggle.offImage!.ActiveSelf);

        // Called without an argument this switches the toggle back on, and the list staying at one
        // entry shows that no event went out.
        toggle.SetMode();
        Assert.Equal([false], told);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.onImage.ActiveSelf);

        // A second render attaches the bubble once, not twice.
        bubble.Render(bubble.GetMessage(), Width);
        // The toggle is on again, so this press tells false once more; a handler attached twice
        // would leave three entries instead of two.
        toggle.button.FireEvent();
        Assert.Equal([false, false], told);
    }

    /// <summary>
    /// No gifts leave icon, check and collider off; two unclaimed gifts show the icon and take
    /// clicks; one claimed out of two is enough to show the check and stop the clicks.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], false, false, false)]
    [InlineData(new[] { false, false }, true, false, true)]
    [InlineData(new[] { false, true }, true, true, false)]
    public void TheGiftIconShowsTheGiftsOfAMessageAsOneAndIsClickableUntilOneIsClaimed(
        bool[] claimed,
        bool giftShown,
        bool checkShown,
        bool clickable
    )
    {
        var message = Support("Here are your coins.", null);
        message.Attachments =
        [
            .. claimed.Select(done => new Attachment
            {
                Name = "Coin",
                Amount = 300,
                Claimed = done,
            }),
        ];
        var bubble = Bubble("UserSupport/SupportBubble", message, prefersTranslation: true);
        screen.Step();
        var icon = bubble.attachmentsRendererComp!;
        List<Message> clicked = [];
        bubble.AttachmentClicked += clicked.Add;

        Assert.Equal(giftShown, icon.gift!.SceneObject.ActiveSelf);
        Assert.Equal(checkShown, icon.checkmark!.SceneObject.ActiveSelf);
        Assert.Equal(clickable, icon.Get<BoxCollider>()!.Enabled);
        if (clickable)
        {
            icon.button!.FireEvent();
            Assert.Same(message, Assert.Single(clicked));
            icon.MarkAsClaimed();
            Assert.True(icon.checkmark.SceneObject.ActiveSelf);
        }
        else
        {
            // With no gifts the call must leave the check hidden; with one already claimed the
            // check stays.
            icon.MarkAsClaimed();
            Assert.Equal(claimed.Length > 0, icon.checkmark.SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Each token is replaced, not just the first; a null name leaves nothing in its place, so the
    /// space before the line break stays; a text without a token is unchanged.
    /// </summary>
    [Theory]
    [InlineData("Hello [Username]! And again, [Username].", "Wren", "Hello Wren! And again, Wren.")]
    [InlineData("Hello [Username]\nWelcome.", null, "Hello \nWelcome.")]
    [InlineData("Welcome to the garden.", "Wren", "Welcome to the garden.")]
    public void TheGreetingPutsTheNameInPlaceOfItsToken(string text, string? name, string greeting)
    {
        var renderer = Copy<GreetingMessageRenderer>("UserSupport/GreetingBubble");
        // GreetUser rewrites what the label holds, so the text must be in place before the call.
        renderer.label.text = text;
        renderer.GreetUser(name);
        Assert.Equal(greeting, renderer.label.text);
    }

    [Fact]
    public void AFileShowsTheIconOfItsTypeAndAnUnknownTypeLeavesTheQuadAsTheTemplateHasIt()
    {
        var video = Copy<FileMessageRenderer>("UserSupport/FileEntry");
        // The attachment is set before Render, which takes both icon and shown name from it; the
        // name is the last part of the Url.
        video.FileAttachment = new FileAttachment { Url = "https://files.example/help/tour.mp4", Type = "video/mp4" };
        video.Render(Support("", null), Width);
        Assert.Same(Resources.Load<Texture>("UserSupportFileIcons/mp4"), video.iconRenderer!.MainTexture);
        Assert.Equal("tour.mp4", video.fileNameLabel!.text);

        var odd = Copy<FileMessageRenderer>("UserSupport/FileEntry");
        // Remembered before ShowIcon, so the check holds whatever picture the template comes with.
        var before = odd.iconRenderer!.MainTexture;
        odd.FileAttachment = new FileAttachment { Url = "https://files.example/a.txt", Type = "text/plain" };
        odd.ShowIcon();
        Assert.Same(before, odd.iconRenderer.MainTexture);
        Assert.Throws<NotSupportedException>(() => odd.GetMessage());
    }

    [Fact]
    public void APlayersPictureStandsRightAndSupportsLeftBothTwentyFiveTowardsTheRightAndAFailedOneKeepsLoading()
    {
        var cache = new InstantCache(fails: false);
        var mine = Picture(MessageSender.USER, cache);
        var theirs = Picture(MessageSender.SUPPORT, cache);
        var broken = Picture(MessageSender.SUPPORT, new InstantCache(fails: true));
        // The pictures load in fibers, which move on only when updated; these turns let each load
        // reach its end or its failure.
        for (var turn = 0; turn < 3; turn++)
            FiberCtrl.ForceUpdate();

        // Both x values are centres on a row from -150 to 150. For a quad 100 wide the player's is
        // 150 - 50 + 25 = 125 and support's is 50 - 150 + 25 = -75: against its own side, then 25
        // to the right.
        foreach (
            var (entry, x) in new[]
            {
                (mine, Width / 2 - Quad(mine) / 2 + 25),
                (theirs, Quad(theirs) / 2 - Width / 2 + 25),
            }
        )
        {
            Assert.True(entry.imageQuad!.SceneObject.ActiveSelf);
            Assert.False(entry.loadingIndicator!.SceneObject.ActiveSelf);
            Assert.Equal(x, entry.imageQuad.Transform.LocalPosition.X, 1);
            Assert.NotNull(entry.GetTexture());
            // The picture keeps the shape of its 200 by 100 texture inside the quad.
            Assert.Equal(2, entry.imageQuad.Size.X / entry.imageQuad.Size.Y, 2);
        }
        Assert.Equal("5 minutes ago", mine.dateLabel!.text);
        Assert.True(broken.loadingIndicator!.SceneObject.ActiveSelf);
        Assert.False(broken.imageQuad!.SceneObject.ActiveSelf);
        Assert.Null(broken.GetTexture());

        static float Quad(ImageMessageRenderer entry) => entry.imageQuad!.Size.X;
    }

    /// <summary>
    /// Each known state switches on one card and the other two off; a state that is none of the
    /// three, such as "expired", leaves all of them off.
    /// </summary>
    [Theory]
    [InlineData(Backup.PENDING, true, false, false)]
    [InlineData(Backup.APPLIED, false, true, false)]
    [InlineData(Backup.DISMISSED, false, false, true)]
    [InlineData("expired", false, false, false)]
    public void ABackupShowsTheCardOfItsStateAlignedTwentyFiveInFromTheLeft(
        string state,
        bool pending,
        bool applied,
        bool dismissed
    )
    {
        var entry = Copy<BackupMessageRenderer>("UserSupport/BackupEntry");
        var message = Support("", null);
        message.Backup = new Backup { State = state };
        entry.Render(message, Width);

        Assert.Equal(pending, entry.pendingPivot!.SceneObject.ActiveSelf);
        Assert.Equal(applied, entry.appliedPivot!.SceneObject.ActiveSelf);
        Assert.Equal(dismissed, entry.dismissedPivot!.SceneObject.ActiveSelf);
        // Hidden cards are measured too. A card 200 wide belongs at 100 - 150 + 25 = -25, which
        // puts its left edge at -125, 25 in from the row's edge at -150.
        foreach (var pivot in new[] { entry.pendingPivot, entry.appliedPivot, entry.dismissedPivot })
            Assert.Equal(pivot.Size.X / 2 - Width / 2 + 25, pivot.Transform.LocalPosition.X, 1);
        Assert.Same(message, entry.GetMessage());
    }

    /// <summary>
    /// The rows probe the borders: 26 hours already counts as yesterday, 30 days and 23 hours is
    /// about 4.4 weeks and is told as 5, and at 31 days the text is empty.
    /// </summary>
    [Theory]
    [InlineData(-30, "just now")]
    [InlineData(-5 * 60, "5 minutes ago")]
    [InlineData(-3 * 3600, "3 hours ago")]
    [InlineData(-26 * 3600, "yesterday")]
    [InlineData(-(30 * 86400 + 23 * 3600), "5 weeks ago")]
    [InlineData(-31 * 86400, "")]
    public void ABubbleTellsHowLongAgoItsMessageWasWrittenAndLeavesOutTheRowOfNoDate(int secondsFromNow, string shown)
    {
        var message = Support("Hello", null);
        message.CreatedAt = Now.AddSeconds(secondsFromNow).ToString("o", CultureInfo.InvariantCulture);
        var bubble = Bubble("UserSupport/SupportBubble", message, prefersTranslation: true);
        Assert.Equal(shown, bubble.dateLabel.text);
        var dateRow = shown == "" ? 0 : bubble.dateLabel.Size.Y;
        Assert.Equal(dateRow + bubble.messageLabel.Size.Y + 70, bubble.Get<UIElement>()!.Size.Y, 1);

        // A date that can't be read ends like one that is too old: empty text, no height for its
        // row and no exception from Render.
        message.CreatedAt = "the day before yesterday";
        var unread = Bubble("UserSupport/SupportBubble", message, prefersTranslation: true);
        Assert.Equal("", unread.dateLabel.text);
        Assert.Equal(unread.messageLabel.Size.Y + 70, unread.Get<UIElement>()!.Size.Y, 1);
    }

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// A null translation keeps the translate button hidden. CreatedAt uses the round-trip format,
    /// which keeps the UTC mark, so the age does not depend on the machine's time zone.
    /// </summary>
    private static Message Support(string body, string? translated) =>
        new()
        {
            Sender = MessageSender.SUPPORT,
            SenderName = "Jens Vollmar",
            Body = body,
            BodyTranslated = translated,
            CreatedAt = Now.AddMinutes(-5).ToString("o", CultureInfo.InvariantCulture),
        };

    private static MessageRenderer Bubble(string template, Message message, bool prefersTranslation)
    {
        var bubble = Copy<MessageRenderer>(template);
        // Render picks between Body and BodyTranslated, so the preference has to be set first.
        bubble.UseAutoTranslatedField = prefersTranslation;
        bubble.Render(message, Width);
        return bubble;
    }

    private static ImageMessageRenderer Picture(string sender, IUrlCacherFactory cache)
    {
        var entry = Copy<ImageMessageRenderer>("UserSupport/ImageEntry");
        var message = Support("", null);
        message.Sender = sender;
        entry.FileAttachment = new FileAttachment { Url = "https://files.example/p.png", Type = "image/png" };
        // Attachment and cache are both handed over before Render; the caller still has to turn
        // the fibers before a picture shows.
        entry.SetUrlCacher(cache);
        entry.Render(message, Width);
        return entry;
    }

    private static T Copy<T>(string template)
        where T : Component
    {
        var copy = Template.Copy(Resources.Load<SceneObject>(template)!);
        copy.SetActive(true);
        return copy.Get<T>()!;
    }

    private sealed class FixedClock(DateTime now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>A cache that has every picture at once, a 200 by 100 one, or fails every download.</summary>
    private sealed class InstantCache(bool fails) : IUrlCacherFactory, IUrlCacher
    {
        public IUrlCacher? Create() => this;

        public IUrlCacher Create(string domain) => this;

        public bool IsCached(string url) => !fails;

        public IEnumerator Cache(string url, EnumeratorResult<bool> success)
        {
            // As an iterator this runs only once the caller steps it; success is set on the first
            // step, which is also the last.
            success.value = !fails;
            yield break;
        }

        public string GetCachePath(string url) => "";

        public List<string> GetAllCached() => [];

        public void Delete(string path) { }

        public Texture LoadTextureFromCache(string url) => new(200, 100);
    }
}
