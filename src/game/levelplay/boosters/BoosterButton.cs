/*
 * Keeps a button's look in step with one Booster. StartListen binds the booster, subscribes to its
 * events and to the inventory labels, and starts the timer for unlimited use; StopListen undoes
 * this and also runs on destruction. Those events lead to RefreshVisuals, which works out the
 * visible parts anew from the booster's state. One fiber runs the locked tooltip and another the
 * timer, while an optional extension is told of the same changes.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using Orvelind.Engine.Input;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>The play state that in-game booster buttons receive.</summary>
public sealed class BoosterLevelStats
{
    public int MovesLeft { get; set; }
    public int MovesUsed { get; set; }
    public int GoalsAmountLeft { get; set; }
}

/// <summary>The game's side of a booster button.</summary>
public interface IBoosterButtonExtension
{
    void StartListen(Booster booster);
    void MovesChanged(BoosterLevelStats stats);
    void GoalsChanged(BoosterLevelStats stats);
    void RefreshVisuals(Booster booster);
    /// <summary>
    /// The button waits for this routine before it looks for a closing touch, and for the hiding
    /// one before it switches the pivot off.
    /// </summary>
    IEnumerator ShowLockedBoosterTooltip(SceneObject lockedTooltipPivot);
    IEnumerator HideLockedBoosterTooltip(SceneObject lockedTooltipPivot);
}

/// <summary>Shows a booster: its icon and amount, and whether it is locked, chosen, free or unlimited for a time.</summary>
[Authored]
public sealed class BoosterButton : ExtensibleVisual<IBoosterButtonExtension>
{
    public const string LockedTooltipFormat = "This booster will be unlocked once you reach Level {0}";

    private UISprite icon = null!;

    private UISprite? lockedIcon = null;

    private SceneObject emptyPivot = null!;

    private SceneObject notEmptyPivot = null!;

    private SceneObject selectedPivot = null!;

    private SceneObject lockedPivot = null!;

    private SceneObject unlockedPivot = null!;

    private SceneObject freePivot = null!;

    private SceneObject? unlimitedPivot = null;

    private UILabel? unlimitedTimerLabel = null;

    private SceneObject? lockedTooltipPivot = null;

    private UILabel? lockedTooltipLabel = null;

    /// <summary>
    /// Remembers that an earlier tick saw unlimited time, so that its end is handled once and not
    /// at each tick.
    /// </summary>
    [NotAuthored]
    private bool boosterWasUnlimited;

    /// <summary>
    /// Set once the tooltip is fully shown and cleared after it is hidden; while set, further taps
    /// do not restart it.
    /// </summary>
    [NotAuthored]
    private bool isShowingLockedTooltip;

    [NotAuthored]
    private Fiber? fiber;

    [NotAuthored]
    private Fiber? timer;

    public Booster? Booster { get; private set; }

    /// <summary>The timer's text for a number of seconds left.</summary>
    public static string FormatTimeLeft(int seconds) =>
        seconds < 1 ? ""
        : seconds < 6000 ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60)
        : string.Format(CultureInfo.InvariantCulture, "{0:D3}:{1:D2}", seconds / 60, seconds % 60);

    /// <summary>
    /// Call StopListen before binding another booster, because this method does not detach the
    /// handlers of the previous one.
    /// </summary>
    public void StartListen(Booster booster)
    {
        Booster = booster;
        RefreshVisuals();
        booster.SelectedChanged += OnBoosterChanged;
        booster.FreeChanged += OnBoosterChanged;
        // The index counts from zero and players count from one, so index 9 reads "Level 10".
        lockedTooltipLabel?.text = string.Format(
            CultureInfo.InvariantCulture,
            BoosterTexts.L(LockedTooltipFormat),
            booster.MetaData.UnlockAtLevelIndex + 1
        );
        // Inactive labels are included because RefreshVisuals switches pivots on and off, and a
        // hidden label's amount still matters.
        foreach (var label in GetAllInChildren<InventoryLabel>(includeInactive: true))
            label.AmountChanged += RefreshVisuals;
        if (unlimitedPivot != null)
        {
            timer?.Terminate();
            timer = new Fiber(TickUnlimitedTimer(), FiberBucket.Update);
        }
        Extension?.StartListen(booster);
    }

    public void StopListen()
    {
        if (Booster is { } booster)
        {
            booster.SelectedChanged -= OnBoosterChanged;
            booster.FreeChanged -= OnBoosterChanged;
        }
        foreach (var label in GetAllInChildren<InventoryLabel>(includeInactive: true))
            label.AmountChanged -= RefreshVisuals;
        // Stops both routines, so neither touches the button after it has been released.
        fiber?.Terminate();
        timer?.Terminate();
    }

    public void RefreshVisuals()
    {
        if (Booster is not { } booster)
            return;
        var unlimited = booster.IsUnlimited;
        var free = booster.ShouldBeFree();
        // At the unlock level, without unlimited time, a free pre-game booster gives (true,
        // false): its free mark stays on when chosen and the selected mark is left out. A free
        // in-game booster gives (false, true), like the ordinary case.
        var (preGameFree, showSelected) =
            free && !unlimited ? (booster.MetaData.PreGame, !booster.MetaData.PreGame) : (false, true);
        booster.MetaData.ConfigureSprite(icon);
        if (booster.MetaData.LockedIconSpriteName.Length > 0 && lockedIcon != null)
            lockedIcon.SpriteName = booster.MetaData.LockedIconSpriteName;
        var amount = booster.Amount;
        // Unchosen and not free, a booster with amount 0 shows the empty pivot and one with amount
        // 1 or more the other. Being chosen or free hides both.
        emptyPivot.SetActive(!booster.Selected && amount < 1 && !booster.Free);
        notEmptyPivot.SetActive(!booster.Selected && amount >= 1 && !booster.Free);
        selectedPivot.SetActive(showSelected && !unlimited && booster.Selected);
        freePivot.SetActive(booster.Free && (preGameFree || !booster.Selected));
        lockedTooltipPivot?.SetActive(isShowingLockedTooltip);
        // A locked booster shows its lock only, whatever time of unlimited use the team has given.
        unlimitedPivot?.SetActive(unlimited && booster.IsUnlocked);
        lockedPivot.SetActive(!booster.IsUnlocked);
        unlockedPivot.SetActive(booster.IsUnlocked);
        Extension?.RefreshVisuals(booster);
    }

    public void ToggleLockedBoosterTooltip(Booster tapped)
    {
        // Ignores taps meant for another booster, and does nothing for an unlocked booster or a
        // button without a tooltip.
        if (tapped != Booster || tapped.IsUnlocked || lockedTooltipPivot == null || isShowingLockedTooltip)
            return;
        fiber?.Terminate();
        fiber = new Fiber(ShowTooltipUntilTouch(lockedTooltipPivot), FiberBucket.Update);
    }

    public void MovesChanged(BoosterLevelStats stats) => Extension?.MovesChanged(stats);

    public void GoalsChanged(BoosterLevelStats stats) => Extension?.GoalsChanged(stats);

    protected override void OnDestroy() => StopListen();

    private void OnBoosterChanged(Booster booster) => RefreshVisuals();

    private IEnumerator ShowTooltipUntilTouch(SceneObject pivot)
    {
        pivot.SetActive(true);
        if (Extension is { } shown)
            yield return shown.ShowLockedBoosterTooltip(pivot);
        isShowingLockedTooltip = true;
        // The tap that opened it is still down in this frame.
        yield return null;
        while (!AnyInputDown())
            yield return null;
        // Lets the closing touch pass while the flag is still set, so that the same tap on this
        // button does not open the tooltip again.
        yield return null;
        if (Extension is { } hidden)
            yield return hidden.HideLockedBoosterTooltip(pivot);
        pivot.SetActive(false);
        isShowingLockedTooltip = false;
    }

    /// <summary>
    /// Typed text closes the tooltip as well as a mouse press.
    /// </summary>
    private static bool AnyInputDown() =>
        Mouse.WentDown(MouseButton.Left) || Mouse.WentDown(MouseButton.Right) || Keyboard.TypedText.Length > 0;

    /// <summary>
    /// Updates after one frame and then about once a second, until the scene object is gone.
    /// </summary>
    private IEnumerator TickUnlimitedTimer()
    {
        while (SceneObject.IsAlive())
        {
            yield return null;
            UpdateUnlimitedTimer();
            yield return FiberHelper.Wait(1);
        }
    }

    private void UpdateUnlimitedTimer()
    {
        if (Booster is not { } booster)
            return;
        if (booster.IsUnlimited)
        {
            boosterWasUnlimited = true;
            unlimitedTimerLabel?.text = FormatTimeLeft(booster.GetUnlimitedTimeLeft());
        }
        else if (boosterWasUnlimited)
        {
            // When the time runs out the booster is also unchosen, so a choice made under
            // unlimited use does not carry over to the player's own items.
            booster.Selected = false;
            RefreshVisuals();
            boosterWasUnlimited = false;
            unlimitedTimerLabel?.text = "";
        }
    }
}
