/*
 * Draws the season's main screen and reports its taps as events, leaving the decisions to the code
 * that listens. The owner pushes the name, ticket, progress, timer and background in through the
 * Update methods. Two fibers work beside this, one rewriting the countdown every second and one
 * scrolling the track to a reward, and both are ended when the view is destroyed. OnUpdate
 * compares the screen's size with the last one recorded and, when it differs, fits first the
 * background and then the stage columns.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Engine.Animation;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassMainView : IUIView
{
    event Action OnInfoClicked;
    event Action OnBuyPassClicked;
    event Action OnCloseClicked;
    event Action OnProgressBarClicked;
    event Action OnDoubleTokensInfoClicked;
    SeasonPassMainViewColumnTemplate ColumnTemplate { get; }
    UIListPanel ScrollContainer { get; }
    SeasonPassSpotlight SeasonPassSpotlight { get; }
    void UpdateSeasonName(string name);
    void UpdateTicket(bool purchased);
    void UpdateProgressBar(string progress, ISeasonPassStageBadgeAppearance? appearance, int nextUnlockableStageNumber);
    void UpdateTimer(DateTime? endsAtTime);
    void UpdateDoubleTokens(bool val, int multiplier);
    void ToggleListPanel(bool val);
    void CloseView();
    void ToggleParticleEffects(bool val);
    void UpdateBgSize();
    void UpdateBackground(string seasonId);
    void ScrollToReward(int reward);
}

/// <summary>
/// The season's screen: its name and time left, the progress to the next stage, the spotlight, the pass's button, and
/// the track of stages that scrolls sideways with a drag or the wheel; the background follows the window's shape.
/// </summary>
[Authored]
public sealed class SeasonPassMainView : ExtensibleView<SeasonPassMainView.IExtension>, ISeasonPassMainView
{
    private UILabel seasonNameText = null!;

    private UISprite progressBarStageColor = null!;

    private UILabel progressBarStageNumber = null!;

    private UILabel progressBarText = null!;

    private UIFillModifier progressBarFiller = null!;

    private UILabel timerText = null!;

    private UIListPanel scrollContainer = null!;

    private SeasonPassSpotlight seasonPassSpotlight = null!;

    private float rewardScrollDuration = 1;

    private Curve? rewardScrollCurve = null;

    private SeasonPassMainViewColumnTemplate columnTemplate = null!;

    private SceneObject activateSeasonPassButton = null!;

    private SceneObject activatedSeasonPassLabel = null!;

    private UIListPanel listPanel = null!;

    private SceneObject doubleTokensTag = null!;

    private UILabel doubleTokensLabel = null!;

    private SkeletonPlayer? doubleTokensAnimation = null;

    private SceneObject particleEffects = null!;

    /// <summary>The season's pictures, one per season id; the first stands for a season without its own.</summary>
    private List<UIElement> backgrounds = [];

    private UIElement backgroundUIElement = null!;

    [NotAuthored]
    private readonly Fiber timerUpdateFiber = new(FiberBucket.Update);

    [NotAuthored]
    private readonly Fiber rewardScrollFiber = new(FiberBucket.Update);

    /// <summary>
    /// Shared with the timer fiber, which reads it afresh at each tick; null means there is no
    /// countdown.
    /// </summary>
    [NotAuthored]
    private DateTime? endsAtTime;

    /// <summary>
    /// The screen size the background was last fitted to. It starts at zero, so the first OnUpdate
    /// does the fitting unless UpdateBgSize has already run.
    /// </summary>
    [NotAuthored]
    private Vector2 screenSize;

    public interface IExtension
    {
        /// <summary>
        /// The animation is optional in the view, so an extension has to accept null.
        /// </summary>
        void PlayDoubleTokensMainViewAnimation(SkeletonPlayer? animation);
    }

    public event Action OnInfoClicked = () => { };
    public event Action OnBuyPassClicked = () => { };
    public event Action OnCloseClicked = () => { };
    public event Action OnProgressBarClicked = () => { };
    public event Action OnDoubleTokensInfoClicked = () => { };

    public SeasonPassMainViewColumnTemplate ColumnTemplate => columnTemplate;

    public UIListPanel ScrollContainer => scrollContainer;

    public SeasonPassSpotlight SeasonPassSpotlight => seasonPassSpotlight;

    public void InfoClicked(UIEvent e) => OnInfoClicked();

    public void BuyPassClicked(UIEvent e) => OnBuyPassClicked();

    public void CloseClicked(UIEvent e)
    {
        // Close is asked for before the event is raised, so listeners run when the closing has
        // already been requested.
        CloseView();
        OnCloseClicked();
    }

    public void ProgressBarClicked(UIEvent e) => OnProgressBarClicked();

    public void DoubleTokenInfoClicked(UIEvent e) => OnDoubleTokensInfoClicked();

    public void UpdateSeasonName(string name) => seasonNameText.text = name;

    public void UpdateTicket(bool purchased)
    {
        activateSeasonPassButton.SetActive(!purchased);
        activatedSeasonPassLabel.SetActive(purchased);
    }

    /// <summary>"40/100" fills two fifths; any other text ("Completed") fills the bar.</summary>
    public void UpdateProgressBar(
        string progress,
        ISeasonPassStageBadgeAppearance? appearance,
        int nextUnlockableStageNumber
    )
    {
        // A missing appearance or an empty sprite name keeps the badge's present sprite, and a
        // missing font style likewise keeps the present style.
        if (!string.IsNullOrEmpty(appearance?.SpriteAssetName))
            progressBarStageColor.SpriteName = appearance.SpriteAssetName;
        if (appearance?.FontStyle is { } style)
            progressBarStageNumber.fontStyle = style;
        progressBarText.text = progress;
        var parts = progress.Split('/');
        // The parts are parsed as whole numbers but held as floats, so that 40 / 100 gives 0.4 and
        // not 0. "120/100" is clamped to 1, and "5/0" fails the total test and fills the bar
        // instead of dividing by zero. Text with no slash, or with more than one, also fills it.
        progressBarFiller.FillAmount =
            parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var done)
            && float.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var total)
            && total > 0
                ? Math.Clamp(done / total, 0, 1)
                : 1;
        // The badge shows the stage before the next one to unlock: 5 gives "4", while 1 gives the
        // word for free instead of "0".
        progressBarStageNumber.text =
            nextUnlockableStageNumber == 1
                ? L.Get("Free")
                : (nextUnlockableStageNumber - 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>An endless season shows no countdown.</summary>
    public void UpdateTimer(DateTime? endsAtTime)
    {
        // The field has to be set before WriteTimer and the fiber, as both read it and not the
        // argument.
        this.endsAtTime = endsAtTime;
        // The label's parent is switched, not the label alone, so whatever frames the countdown
        // disappears with it.
        timerText.Transform.Parent?.SceneObject.SetActive(endsAtTime is not null);
        // Writes at once, so the label does not wait for the fiber's first step to lose its old
        // text.
        WriteTimer();
        timerUpdateFiber.Start(TickTimer());
    }

    public void UpdateDoubleTokens(bool val, int multiplier)
    {
        // The multiplier is written and the extension called whatever val is; val decides only
        // whether the tag is visible.
        doubleTokensLabel.text = "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        doubleTokensTag.SetActive(val);
        Extension?.PlayDoubleTokensMainViewAnimation(doubleTokensAnimation);
    }

    /// <summary>
    /// The track stays where it is while its cells still take their taps: the tutorial's hand points at stage 1's gift,
    /// and the tap that the tutorial asks for lands on it.
    /// </summary>
    public void ToggleListPanel(bool val) => listPanel.HeldStill = !val;

    public void CloseView()
    {
        // The guard lets both the close button and the owner call this: once the view is closing,
        // Close is not called again.
        if (!IsClosing)
            Close(0);
    }

    public void ToggleParticleEffects(bool val) => particleEffects.SetActive(val);

    /// <summary>Grows the background to the screen's shape; called again whenever the window's shape changes.</summary>
    public void UpdateBgSize()
    {
        // Recording the size here is what keeps OnUpdate from repeating the work on the next
        // frame.
        screenSize = Orvelind.Engine.Graphics.Screen.Size;
        // The result is stored back, so each call starts from the size that the last one left.
        backgroundUIElement.Size = UIUtility.AdjustSizeForScreenAspect(backgroundUIElement.Size);
    }

    public void UpdateBackground(string seasonId)
    {
        // A picture belongs to a season when its scene object's name equals the id exactly. With
        // an empty list chosen is null and the loop below has nothing to switch.
        var chosen =
            backgrounds.FirstOrDefault(background => background.SceneObject.Name == seasonId)
            ?? backgrounds.FirstOrDefault();
        foreach (var background in backgrounds)
            background.SceneObject.SetActive(background == chosen);
    }

    public void ScrollToReward(int reward) =>
        rewardScrollFiber.Start(scrollContainer.AnimateScrollToItem(reward, rewardScrollDuration, rewardScrollCurve));

    protected override void OnUpdate()
    {
        // Runs on each update, so it returns at once while the screen's size is unchanged.
        if (Orvelind.Engine.Graphics.Screen.Size == screenSize)
            return;
        UpdateBgSize();
        RelayoutTrack();
    }

    /// <summary>The stage columns take the track's new height when the window changes shape under an open view.</summary>
    private void RelayoutTrack()
    {
        // A container without an element, or one with no height yet, gives 0 or less; the columns
        // are then left alone, as they would otherwise be flattened to nothing.
        var height = scrollContainer.Get<UIElement>()?.Size.Y ?? 0;
        if (height <= 0)
            return;
        var changed = false;
        foreach (var cell in scrollContainer.ScrollRoot.Children.OfType<Transform>())
            if (cell.SceneObject.Get<UIElement>() is { } element && element.Size.Y != height)
            {
                element.SetSizeAndDoLayout(element.Size with { Y = height });
                // Half the height keeps a column centred in the track: at a height of 300 it sits
                // at 150, reaching from 0 to 300 if its origin is its middle.
                element.Transform.LocalPosition = element.Transform.LocalPosition with { Y = height / 2 };
                changed = true;
            }
        // When all columns already had the right height, the content size and scroll offset are
        // left untouched.
        if (!changed)
            return;
        // The content stands on the list's lower edge, which moved with the new height; the scroll along stays.
        var along = scrollContainer.actualScrollOffset.X;
        scrollContainer.CalculateContentSize();
        scrollContainer.actualScrollOffset = scrollContainer.actualScrollOffset with { X = along };
    }

    protected override void OnDestroy()
    {
        // The timer's loop has no end of its own, so it must be stopped here, or it would go on
        // writing to the label of a destroyed view.
        timerUpdateFiber.Terminate();
        rewardScrollFiber.Terminate();
        base.OnDestroy();
    }

    private IEnumerator TickTimer()
    {
        // Keeps ticking after the season's end and while there is no end time, so a changed
        // endsAtTime is picked up at the next tick.
        while (true)
        {
            WriteTimer();
            yield return FiberHelper.Wait(1);
        }
    }

    private void WriteTimer()
    {
        if (endsAtTime is not { } end)
            return;
        // The time is read anew on each write, so a correction of the service's time shows within
        // a tick. The cast drops fractions: with 0.9 seconds left this is 0, and the label already
        // says that the season has ended.
        var seconds = (long)(end - SeasonPassTime.Now).TotalSeconds;
        // The cap guards the cast to int: an end more than int.MaxValue seconds away, about 68
        // years, shows as that maximum instead of overflowing.
        timerText.text =
            seconds > 0
                ? L.FormatSecondsAsColumnSeparated(
                    (int)Math.Min(seconds, int.MaxValue),
                    L.Get("Ended"),
                    TimeFormatOptions.DetailedDaysFormatting
                )
                : L.Get("Ended");
    }
}
