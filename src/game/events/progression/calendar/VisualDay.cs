/*
 * Holds one day of the calendar view and splits the work between the day itself, which owns the
 * tool tip and the taps, and the theme's extension, which draws the day and plays its effects. The
 * view controller first gives the day its state, adds it to the view, then initialises it and
 * listens for Clicked. A tap that gets through comes back from the controller as a call to show
 * one of the two tool tips. Without an extension the effects are empty routines, so the
 * controller's sequence still runs through.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.LevelCalendar;

/// <summary>One day of the calendar view: its look is the theme's, its tool tip and taps are its own.</summary>
public interface IVisualDay
{
    /// <summary>
    /// Raised only for a tap that neither falls within the tool tip's entry effect nor closes an
    /// open tool tip.
    /// </summary>
    event Action<IVisualDay> Clicked;

    /// <summary>
    /// True when the theme's tool tip effect starts, false when it ends. Without a theme only the
    /// false is raised, so listeners must accept it with no true before.
    /// </summary>
    event Action<bool> EffectIsRunning;

    SceneObject GetDayObject { get; }

    /// <summary>
    /// Null until AddDayViewState is called; code that selects days by index skips a day without
    /// it.
    /// </summary>
    DayViewState? DayViewState { get; }

    void AddDayViewState(DayViewState dayViewState);

    void Initialize(ICurrentDateGetter currentDateGetter);

    void ShowToolTip(string text);

    IEnumerator PlayNextToGiveEffect();

    IEnumerator PlayRewardReadyEffect();

    IEnumerator PlayRewardGivenEffect();

    IEnumerator PlayUnlockedEffect();

    IEnumerator PlayPreUnlockedEffect();

    IEnumerator PlayProgression(int completedLevels);

    /// <summary>
    /// The active day is the first one dated after the last completed date; the level count
    /// includes the levels of the open days before it.
    /// </summary>
    void ShowAvailableToolTip(int levelsToComplete, bool isActiveDay);

    /// <summary>
    /// Whole days, rounded down: at 18:00 on the 3rd, a day dated the 5th is 1.25 days off and
    /// arrives here as 1.
    /// </summary>
    void ShowUnavailableToolTip(int daysUntilUnlocked);
}

/// <summary>What a period's theme does with each day; the calendar view controller calls these in a fixed order.</summary>
public interface IVisualDayExtension
{
    /// <summary>Builds the day's look from its state and the date.</summary>
    void Initialize(IVisualDay visualDay, ICurrentDateGetter currentDateGetter);

    IEnumerator PlayNextToGiveEffect();

    IEnumerator PlayRewardReadyEffect();

    IEnumerator PlayRewardGivenEffect();

    /// <summary>Taps on the day are ignored until it ends.</summary>
    IEnumerator PlayToolTipInEffect();

    IEnumerator PlayUnlockedEffect();

    IEnumerator PlayPreUnlockedEffect();

    IEnumerator PlayProgression(int completedLevels);
}

/// <inheritdoc cref="IVisualDay"/>
[Authored]
public sealed class VisualDay : ExtensibleVisual<IVisualDayExtension>, IVisualDay
{
    private SceneObject toolTip = null!;

    private UILabel toolTipLabel = null!;

    // ToolTip messages: a template may word them otherwise; each is translated when shown.
    private string multipleLevelsToCompleteMessage = "Complete {0} levels to receive this present";

    /// <summary>
    /// Shown without number formatting, so a template's wording must not rely on a {0} placeholder.
    /// </summary>
    private string singleLevelToCompleteMessage = "Complete 1 level to receive this present";

    private string collectPreviousFirstMessage = "Collect the previous gifts first";

    private string unlocksInLessThan1DayMessage = "Unlocks in less than 1 day";

    private string unlocksInXDaysMessage = "Unlocks in {0} days";

    private string unlocksIn1DayMessage = "Unlocks in 1 day";

    [NotAuthored]
    private bool visualToolTipEffectIsRunning;

    [NotAuthored]
    private Fiber? fiber;

    public event Action<IVisualDay> Clicked = _ => { };

    public event Action<bool> EffectIsRunning = _ => { };

    public SceneObject GetDayObject => SceneObject;

    public DayViewState? DayViewState { get; private set; }

    public void AddDayViewState(DayViewState dayViewState) => DayViewState = dayViewState;

    /// <summary>
    /// The tool tip is hidden before the theme builds the day; left visible, it would make the
    /// first tap close it instead of raising Clicked.
    /// </summary>
    public void Initialize(ICurrentDateGetter currentDateGetter)
    {
        fiber = new Fiber();
        toolTip.SetActive(false);
        Extension?.Initialize(this, currentDateGetter);
    }

    /// <summary>
    /// Also works before Initialize, as the fiber is then made on demand. The tip stays up after
    /// its effect until a tap closes it or the day is initialised again.
    /// </summary>
    public void ShowToolTip(string text)
    {
        toolTip.SetActive(true);
        toolTipLabel.text = text;
        (fiber ??= new Fiber()).Start(ToolTipEffect());
    }

    public IEnumerator PlayNextToGiveEffect() => Run(extension => extension.PlayNextToGiveEffect());

    public IEnumerator PlayRewardReadyEffect() => Run(extension => extension.PlayRewardReadyEffect());

    public IEnumerator PlayRewardGivenEffect() => Run(extension => extension.PlayRewardGivenEffect());

    public IEnumerator PlayUnlockedEffect() => Run(extension => extension.PlayUnlockedEffect());

    public IEnumerator PlayPreUnlockedEffect() => Run(extension => extension.PlayPreUnlockedEffect());

    public IEnumerator PlayProgression(int completedLevels) =>
        Run(extension => extension.PlayProgression(completedLevels));

    /// <summary>
    /// Order matters: a day behind an unfinished one asks for the earlier gifts whatever its count.
    /// For the active day, 0 and 1 both give the singular text, and 3 gives "Complete 3 levels to
    /// receive this present".
    /// </summary>
    public void ShowAvailableToolTip(int levelsToComplete, bool isActiveDay) =>
        ShowToolTip(
            !isActiveDay ? L.Get(collectPreviousFirstMessage)
            : levelsToComplete < 2 ? L.Get(singleLevelToCompleteMessage)
            : Format(multipleLevelsToCompleteMessage, levelsToComplete)
        );

    public void ShowUnavailableToolTip(int daysUntilUnlocked) =>
        ShowToolTip(
            daysUntilUnlocked < 1 ? L.Get(unlocksInLessThan1DayMessage)
            : daysUntilUnlocked == 1 ? Format(unlocksIn1DayMessage, 1)
            : Format(unlocksInXDaysMessage, daysUntilUnlocked)
        );

    /// <summary>The day's tap handler, bound in the template.</summary>
    public void DayClicked(UIEvent e)
    {
        if (visualToolTipEffectIsRunning)
            return;
        if (toolTip.ActiveSelf)
        {
            toolTip.SetActive(false);
            return;
        }
        Clicked(this);
    }

    /// <summary>
    /// Translates first and fills in the number afterwards, so a translation has to keep {0} for
    /// the number to appear.
    /// </summary>
    private static string Format(string message, int number) =>
        string.Format(CultureInfo.InvariantCulture, L.Get(message), number);

    private IEnumerator ToolTipEffect()
    {
        if (Extension is { } extension)
        {
            visualToolTipEffectIsRunning = true;
            EffectIsRunning(true);
            yield return extension.PlayToolTipInEffect();
        }
        // Reached with or without a theme; taps on the day stay ignored until this flag is
        // cleared.
        visualToolTipEffectIsRunning = false;
        EffectIsRunning(false);
    }

    /// <summary>
    /// Looks the extension up when the routine is run, not when it is created, and ends at once if
    /// there is none.
    /// </summary>
    private IEnumerator Run(Func<IVisualDayExtension, IEnumerator> effect)
    {
        if (Extension is { } extension)
            yield return effect(extension);
    }
}
