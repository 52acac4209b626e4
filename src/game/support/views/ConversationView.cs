/*
 * Draws a support conversation as a scrolling list and turns the player's taps and typing into
 * events for a controller. Init comes first; SetUser and SetupUrlCaching follow before
 * RenderMessages, which reads the user's name, the translation choice and the picture cache.
 * RenderMessages rebuilds the list from copies of the templates: the greeting, each message with
 * its extras, then the sent notice. The messages, scroll offset and typed text stay in fields, so
 * a resize or a translation toggle can redraw without the controller.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.ViewComponents;
using CorvaneModules.UserSupport.ViewComponents.FileAttachments;

namespace CorvaneModules.UserSupport.View;

/// <summary>The conversation screen as its controller drives it, and the player's actions on it.</summary>
public interface IConversationView : IUserSupportView
{
    event Action Closed;
    event Action<string> SubmitMessage;
    event Action<Message> AttachmentClicked;
    event Action ImageSelectorClicked;
    event Action<FileAttachment> FileClicked;
    event Action<Backup> BackupClicked;
    event Action<IConversationEntry> MessageClicked;

    void Init();

    void SetUser(IUser user);

    void SetupUrlCaching(IUrlCacherFactory imageCachingFactory);

    void RenderMessages(List<Message> conversationMessages);

    void Close(int i);

    void ShowLoadingIndicator();

    void HideLoadingIndicator();

    void HideKeyboard();
}

/// <summary>
/// The conversation: a greeting, the messages as bubbles (the player's on the right), support's files, pictures and
/// backups, a "sent" bubble while the player has the last word, and the line to write on. Return sends, Shift+Return
/// breaks the line, Escape keeps the draft.
/// </summary>
public sealed class ConversationView : UIView, IConversationView
{
    [Authored]
    public UIVerticalListVariableHeightItems itemList = null!;

    [Authored]
    public MessageRenderer messageRendererUser = null!;

    [Authored]
    public MessageRenderer messageRendererSupport = null!;

    [Authored]
    public GreetingMessageRenderer messageRendererInitial = null!;

    /// <summary>Tells the player that the message went; its words are the template's own.</summary>
    [Authored]
    public SceneObject messageRendererSentResponse = null!;

    [Authored]
    public ImageMessageRenderer messageRendererImage = null!;

    [Authored]
    public FileMessageRenderer messageRendererFile = null!;

    [Authored]
    public BackupMessageRenderer messageRendererBackup = null!;

    /// <summary>Shows the draft, or a hint to write while there is none.</summary>
    [Authored]
    public UILabel draft = null!;

    [Authored]
    public SceneObject? imageSelectorButton;

    [Authored]
    public SceneObject? loadingIndicator;

    /// <summary>
    /// Taken off the list's width to give the width that entries are rendered at: a list 640 wide
    /// with a margin of 40 leaves 600.
    /// </summary>
    [Authored]
    public float margin = 40;

    private KeyboardHandler keyboardHandler = null!;
    private List<Message> messages = [];
    private IUser? user;
    /// <summary>
    /// Must be set before a message with a picture is rendered, since AddMessageToList passes it on
    /// as not null.
    /// </summary>
    private IUrlCacherFactory? urlCacherFactory;
    /// <summary>
    /// Zero means there is no offset to keep, and RenderMessages then scrolls to the end. Only
    /// OnToggled writes it, so renders after a toggle return to the offset saved there.
    /// </summary>
    private Vector2 scrollPosition;
    /// <summary>
    /// The draft as last typed. The label cannot stand in for it, because it shows the hint while
    /// the draft is empty.
    /// </summary>
    private string keyboardText = "";
    private string? hint;
    private Vector2 lastScreen;

    public event Action Closed = delegate { };
    public event Action<string> SubmitMessage = delegate { };
    public event Action<Message> AttachmentClicked = delegate { };
    public event Action ImageSelectorClicked = delegate { };
    public event Action<FileAttachment> FileClicked = delegate { };
    public event Action<Backup> BackupClicked = delegate { };
    public event Action<IConversationEntry> MessageClicked = delegate { };

    /// <summary>
    /// Runs once per view: GetOrAdd can return the same handler again, and a second run would
    /// subscribe to it twice and submit each text twice.
    /// </summary>
    public void Init()
    {
        imageSelectorButton?.SetActive(true);
        loadingIndicator?.SetActive(false);
        // The templates are objects in the scene themselves, so they are hidden here;
        // CreateItemRenderer switches on only the copies.
        foreach (
            var template in new Component[]
            {
                messageRendererUser,
                messageRendererSupport,
                messageRendererInitial,
                messageRendererImage,
                messageRendererFile,
                messageRendererBackup,
            }
        )
            template.SceneObject.SetActive(false);
        messageRendererSentResponse.SetActive(false);
        keyboardHandler = SceneObject.GetOrAdd<KeyboardHandler>();
        keyboardHandler.Multiline = true;
        keyboardHandler.CharacterLimit = 0;
        keyboardHandler.Input += text => ShowDraft(keyboardText = text);
        // Cancelling keeps the text, so the next OnReply opens the keyboard with it again, whereas
        // Done empties it.
        keyboardHandler.Cancelled += text => ShowDraft(keyboardText = text);
        keyboardHandler.Done += text =>
        {
            // The draft is cleared before the event goes out, so a SubmitMessage handler that
            // stores the text again does not have it wiped afterwards.
            keyboardText = "";
            ShowDraft("");
            if (user != null)
                user.StoredMessage = null;
            SubmitMessage(text);
        };
        // Read while the label still holds the template's words. Had SetUser already shown a
        // stored draft, that draft would be taken for the hint.
        hint ??= draft.text;
    }

    public void SetUser(IUser user)
    {
        this.user = user;
        // A null or empty stored message leaves the hint on show.
        if (!string.IsNullOrEmpty(user.StoredMessage))
            ShowDraft(keyboardText = user.StoredMessage);
    }

    public void SetupUrlCaching(IUrlCacherFactory imageCachingFactory) => urlCacherFactory = imageCachingFactory;

    /// <summary>
    /// Swaps the picture button for the indicator, so that button cannot start another choice until
    /// HideLoadingIndicator swaps them back.
    /// </summary>
    public void ShowLoadingIndicator()
    {
        imageSelectorButton?.SetActive(false);
        loadingIndicator?.SetActive(true);
    }

    public void HideLoadingIndicator()
    {
        imageSelectorButton?.SetActive(true);
        loadingIndicator?.SetActive(false);
    }

    public void HideKeyboard() => keyboardHandler.Hide();

    /// <summary>
    /// The cast selects the inherited overload; without it the method would call itself.
    /// </summary>
    public void Close(int i) => Close((object)i);

    /// <summary>
    /// Only reports the wish to leave; the screen closes when the controller calls Close.
    /// </summary>
    public void DismissClicked(UIEvent e) => Closed();

    public void OnReply(UIEvent e) => keyboardHandler.Show(keyboardText);

    public void SelectImage(UIEvent e) => ImageSelectorClicked();

    public void RenderMessages(List<Message> conversationMessages)
    {
        // Kept for redraws by OnUpdate and OnToggled, which have no list of their own to pass.
        messages = conversationMessages;
        var width = itemList.Size.X - margin;
        itemList.BeginAdding();
        AddInitialUserSupportMessage();
        foreach (var message in conversationMessages)
            AddMessageToList(message, width);
        // An empty conversation shows the greeting alone. With messages, the last one decides:
        // support then player gets the notice, player then support does not.
        if (conversationMessages.Count > 0 && conversationMessages[^1].Sender != MessageSender.SUPPORT)
            AddSentResponseSupportMessage();
        itemList.EndAdding();
        // Comes after EndAdding, so the content size it may scroll to covers the entries just
        // added.
        itemList.SetScroll(scrollPosition == Vector2.Zero ? itemList.TotalContentSize : scrollPosition);
    }

    protected override void OnUpdate()
    {
        // A new shape of the window lays the bubbles out again at the list's new width.
        var screen = Get<UIElement>()?.Size ?? Vector2.Zero;
        // The first update only records the size, as lastScreen is still zero. Later, a change
        // from 1280 by 720 to 720 by 1280 rebuilds the list, while an equal size or an empty
        // conversation does nothing.
        if (lastScreen != Vector2.Zero && screen != lastScreen && messages.Count > 0)
            RenderMessages(messages);
        lastScreen = screen;
    }

    /// <summary>The greeting that names the player, always first.</summary>
    private void AddInitialUserSupportMessage()
    {
        var greeting = CreateItemRenderer(messageRendererInitial);
        itemList.AddToContent(greeting.Get<UIElement>()!);
        greeting.GreetUser(user?.Name);
    }

    /// <summary>The bubble that says the message was sent, while the player has the last word.</summary>
    private void AddSentResponseSupportMessage()
    {
        var sent = Template.Copy(messageRendererSentResponse, itemList.Transform);
        sent.SetActive(true);
        sent.SetLayerRecursively(itemList.SceneObject.Layer);
        itemList.AddToContent(sent.Get<UIElement>()!);
    }

    /// <summary>A message's bubble or picture, then support's files and backup of it.</summary>
    private void AddMessageToList(Message message, float width)
    {
        // A player's message with pictures becomes a picture entry in place of a text bubble.
        // Support's messages always take the bubble, and their pictures follow as entries of their
        // own.
        if (message.HasImages() && message.Sender == MessageSender.USER)
        {
            var image = CreateItemRenderer(messageRendererImage);
            // Only the first picture is shown. First throws when nothing matches, so this relies
            // on HasImages being true only if some attachment is an image.
            image.FileAttachment = message.FileAttachments.First(file => file?.IsImage() == true);
            image.SetUrlCacher(urlCacherFactory!);
            image.Render(message, width);
            image.Selected += OnMessageSelected;
            itemList.AddToContent(image.Get<UIElement>()!);
        }
        else
        {
            var bubble = CreateItemRenderer(
                message.Sender == MessageSender.SUPPORT ? messageRendererSupport : messageRendererUser
            );
            // Without a user, translation counts as on, the same default as in UserDetails.
            bubble.UseAutoTranslatedField = user?.PrefersTranslation ?? true;
            bubble.Toggled += OnToggled;
            bubble.Clicked += entry => MessageClicked(entry);
            bubble.AttachmentClicked += clicked => AttachmentClicked(clicked);
            // Has to precede AddBubble, which places the bubble by the size that rendering gave
            // it.
            bubble.Render(message, width);
            bubble.Selected += OnMessageSelected;
            AddBubble(bubble);
        }
        // The entries below are for support's messages only; a player's message is complete here.
        if (message.Sender != MessageSender.SUPPORT)
            return;
        foreach (var file in message.FileAttachments.Where(file => file != null))
        {
            IConversationEntry entry;
            // Each attachment gets one entry, and the file test wins over the image test. One that
            // is neither is skipped without a trace in the list.
            if (file.IsFile())
            {
                var fileEntry = CreateItemRenderer(messageRendererFile);
                fileEntry.FileAttachment = file;
                entry = fileEntry;
            }
            else if (file.IsImage())
            {
                var imageEntry = CreateItemRenderer(messageRendererImage);
                imageEntry.FileAttachment = file;
                imageEntry.SetUrlCacher(urlCacherFactory!);
                entry = imageEntry;
            }
            else
                continue;
            // Runs after the attachment, and for a picture the cacher, has been set on the entry.
            entry.Render(message, width);
            entry.Selected += selected =>
            {
                if (selected is IFileAttachmentEntry { FileAttachment: { } attachment })
                    FileClicked(attachment);
            };
            itemList.AddToContent(((Component)entry).Get<UIElement>()!);
        }
        if (message.Backup is { } backup)
        {
            var entry = CreateItemRenderer(messageRendererBackup);
            entry.Render(message, width);
            // The click passes on the backup captured here, so the entry that reports it is not
            // needed.
            entry.Selected += _ => BackupClicked(backup);
            itemList.AddToContent(entry.Get<UIElement>()!);
        }
    }

    /// <summary>
    /// A text bubble keeps the size it worked out for itself; the player's stand at the right edge of the column,
    /// support's at the left.
    /// </summary>
    private void AddBubble(MessageRenderer bubble)
    {
        var element = bubble.Get<UIElement>()!;
        itemList.AddToContent(element, doLayout: false);
        element.autoSizing = UIAutoSizing.None;
        if (bubble.message?.Sender == MessageSender.SUPPORT)
            return;
        var at = element.Transform.LocalPosition;
        // The position is that of the bubble's centre: in a list 640 wide, a bubble 200 wide goes
        // to 540, which puts its right edge at 640.
        element.Transform.LocalPosition = at with { X = itemList.Size.X - element.Size.X / 2 };
    }

    private void OnMessageSelected(IConversationEntry entry)
    {
        // Opens the file only if the message has images and the entry holds an attachment; any
        // other entry opens the keyboard with the current draft, as a reply.
        if (entry.GetMessage().HasImages() && entry is IFileAttachmentEntry { FileAttachment: { } file })
            FileClicked(file);
        else
            keyboardHandler.Show(keyboardText);
    }

    /// <summary>Every bubble follows the toggle, and the list stays where the player had scrolled it.</summary>
    private void OnToggled(Toggle toggle)
    {
        // Saved before anything is redrawn, because the full rebuild below reads it to return to
        // the same place.
        scrollPosition = itemList.actualScrollOffset;
        user?.PrefersTranslation = toggle.IsOn;
        // Only ConversationMessageList can restack its cells in place; any other list is rebuilt
        // in full.
        if (itemList is not ConversationMessageList list)
        {
            RenderMessages(messages);
            return;
        }
        // The bubbles keep their places in the list: only their words and heights change.
        foreach (var child in itemList.ScrollRoot.Children)
            if (child.SceneObject.Get<MessageRenderer>() is { message: { } shown } bubble)
            {
                // Set before Render, which is repeated at the bubble's earlier width so that only
                // the choice of text differs.
                bubble.UseAutoTranslatedField = toggle.IsOn;
                bubble.Render(shown, bubble.renderWidth);
            }
        // Waits until every bubble has its new height, since each cell's place depends on the
        // heights before it; the scroll is restored last, against the new layout.
        list.Relayout();
        itemList.SetScroll(scrollPosition);
    }

    /// <summary>
    /// The copy has to be switched on because Init hid its template, and it takes the list's layer
    /// together with its children.
    /// </summary>
    private T CreateItemRenderer<T>(T template)
        where T : Component
    {
        var copy = Template.Copy(template, itemList.Transform);
        copy.SceneObject.SetActive(true);
        copy.SceneObject.SetLayerRecursively(itemList.SceneObject.Layer);
        return copy;
    }

    /// <summary>
    /// Changes only the label; callers update keyboardText themselves. Empty text brings the hint
    /// back, or a blank label if Init has not recorded one.
    /// </summary>
    private void ShowDraft(string text) => draft.text = text.Length > 0 ? text : hint ?? "";
}
