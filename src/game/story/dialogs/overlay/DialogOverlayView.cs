/*
 * Runs a conversation's overlay as fibers that poll two shared flags: the input handlers only set
 * dismissed and skipped, and PlayDialog checks them frame by frame between its steps. ViewLoad
 * clears both flags and initializes the panels when the view loads. Each PlayDialog call then
 * registers the characters it shows, animates both panels and waits for input, leaving the panels
 * up for the next line unless skipped. CloseDialog empties the panels and releases what the lines
 * used, and a view that disappears releases it too.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Input;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>Two actor panels, a tap area that continues and a skip button; plays the lines a presenter hands it.</summary>
/// <remarks>
/// A line never moves on by itself: the first tap completes its typing, the next (or the first, once it has typed)
/// dismisses it. The space key counts as a tap.
/// </remarks>
public sealed class DialogOverlayView : UIView, IDialogOverlayView
{
    [Authored]
    public ActorDialogPanel? left;

    [Authored]
    public ActorDialogPanel? right;

    [Authored]
    public SceneObject? skipButton;

    private readonly LoadedDialogPoseAssets loadedDialogPoseAssets = new();
    private bool dismissed;
    /// <summary>
    /// Stays set from a press of the skip button until ViewLoad, so a later line of the same
    /// conversation closes the overlay instead of waiting to be dismissed.
    /// </summary>
    private bool skipped;

    public event Action SkipClicked = delegate { };

    public LoadedDialogPoseAssets LoadedAssets => loadedDialogPoseAssets;

    public void Initialize()
    {
        left?.Initialize();
        right?.Initialize();
    }

    public void DismissClicked(UIEvent e) => dismissed = true;

    public void OnSkipClicked(UIEvent e)
    {
        dismissed = true;
        skipped = true;
        SkipClicked();
    }

    public void SetSkipEnabled(bool isEnabled) => skipButton?.SetActive(isEnabled);

    public void ShowTextInstantly()
    {
        left?.ShowTextInstantly();
        right?.ShowTextInstantly();
    }

    public IEnumerator PlayDialog(DialogOverlayParams dialogOverlayParams)
    {
        var slots = dialogOverlayParams.slots;
        var leftSlot = slots.Length > 0 ? slots[0] : null;
        var rightSlot = slots.Length > 1 ? slots[1] : null;
        loadedDialogPoseAssets.CharacterUsed(leftSlot?.character);
        loadedDialogPoseAssets.CharacterUsed(rightSlot?.character);
        var startTime = Time.Now;
        var speaker = dialogOverlayParams.speakerIndex;
        var text = dialogOverlayParams.text;

        // Only the speaking panel gets the text; with a speaker index other than 0 or 1 neither
        // does.
        yield return FiberHelper.RunParallel(
            left?.Animate(
                leftSlot?.character,
                leftSlot?.poseId,
                speaker == 0 ? text : null,
                dialogOverlayParams.noSpeakerArrow,
                leftSlot?.thoughtBubbleStreamingImage,
                null
            ) ?? FiberHelper.Done(),
            right?.Animate(
                rightSlot?.character,
                rightSlot?.poseId,
                speaker == 1 ? text : null,
                dialogOverlayParams.noSpeakerArrow,
                rightSlot?.thoughtBubbleStreamingImage,
                dialogOverlayParams.splitScreenImage
            ) ?? FiberHelper.Done()
        );

        var shownTime = Time.Now;
        var result = dialogOverlayParams.result;
        // The closure reads shownTime when the routine exits, so its later reassignment counts. A
        // line started at 10, typed out by 12.5 and tapped at 15 gives a TotalDuration of 5 and a
        // SecondsWaited of 2.5.
        yield return new Fiber.OnExit(() =>
        {
            if (result == null)
                return;
            if (skipped)
                result.WasSkipped = true;
            result.TotalDuration = Time.Now - startTime;
            result.SecondsWaited = Time.Now - shownTime;
        });

        // Drops taps made while the panels were animating in, so that they do not cut the typing
        // short.
        dismissed = false;
        while (!dismissed && left?.HasTextFinishedAnimating != true && right?.HasTextFinishedAnimating != true)
            yield return null;

        if (skipped)
        {
            yield return CloseDialog();
            yield break;
        }

        shownTime = Time.Now;
        if (left?.IsTextAnimating == true || right?.IsTextAnimating == true)
        {
            if (result != null)
                result.WasSkipped = true;
            ShowTextInstantly();
        }

        // The tap that completed the typing is spent here; dismissing the line takes a fresh one.
        dismissed = false;
        do yield return null;
        while (!dismissed);
    }

    public IEnumerator CloseDialog()
    {
        yield return FiberHelper.RunParallel(
            left?.Animate(null, null, null, false, null, null) ?? FiberHelper.Done(),
            right?.Animate(null, null, null, false, null, null) ?? FiberHelper.Done()
        );
        // Comes after the panels' animation, as they may show the pictures until it ends.
        UnloadAssets();
    }

    public void UnloadAssets()
    {
        left?.Unload();
        right?.Unload();
        loadedDialogPoseAssets.UnloadUsedPoseAssets();
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.Space))
            dismissed = true;
    }

    protected override void ViewLoad(object?[] parameters)
    {
        // A pooled overlay comes back with the flags of its last conversation; an old skip would end every line.
        skipped = false;
        dismissed = false;
        Initialize();
    }

    protected override void ViewDidDisappear() => UnloadAssets();
}
