/*
 * Switches a piece between a default object and a skeleton dressed in a colour. OnCreated chooses
 * by whether the entity already has a Colorable, and a Colored event queues ChangeColor through
 * Run. The skeleton's animation lives on animFiber, a manual fiber that moves only when OnUpdate
 * steps it.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>A colourless piece that comes alive as a skeleton in the colour of what hits it.</summary>
[Authored]
public sealed class VisualHittableColorerSpine : VisualBaseSpine<HittableColorer>
{
    [NotAuthored]
    private readonly Fiber animFiber = new(FiberBucket.Manual);

    private SceneObject defaultPivot = null!;

    private ColorSpineSkin[] colorSkins = [];

    [Required, SkeletonAnimationName]
    private string spineAnim = "";

    [SkeletonEventName]
    private string loopStartEvent = "";

    [SkeletonEventName]
    private string loopEndEvent = "";

    [NotAuthored]
    private HittableColorer component = null!;

    public void ChangeColor(ColorType targetColor, bool onlyPlayIdleAnim)
    {
        SwitchToSpine();
        spine.Wear(colorSkins, targetColor);
        // A piece found already coloured goes straight to the loop between the two events; one
        // that has just been hit plays into that loop.
        animFiber.Start(
            onlyPlayIdleAnim
                ? spine.PlayLoopBetweenEvents(spineAnim, loopStartEvent, loopEndEvent, PieceSkeletons.Endless)
                : spine.PlayIntoLoop(spineAnim, loopStartEvent, loopEndEvent)
        );
    }

    /// <summary>
    /// Changes neither which object is shown nor animFiber, so a running animation has to be
    /// terminated first or its next step could override this pose.
    /// </summary>
    public void ChangeColorInstantly(ColorType targetColor)
    {
        spine.Wear(colorSkins, targetColor);
        spine.SetToAnimationEndTimeInstantly(0, spineAnim);
    }

    public void SwitchToSpine() => ShowSpine(true);

    public void SwitchToDefaultPivot() => ShowSpine(false);

    protected override void OnCreated(HittableColorer colorer)
    {
        component = colorer;
        colorer.Colored += ComponentOnColored;
        animFiber.Terminate();
        var colorable = colorer.Entity.GetComponent<Colorable>();
        if (colorable is null)
            SwitchToDefaultPivot();
        else
            ChangeColor(colorable.Color, onlyPlayIdleAnim: true);
        // Comes last because it has to stop the fiber that ChangeColor may just have started; a
        // goal holds the end pose instead.
        if (colorer.Entity.HasComponent<CollectGoal>())
            SetCollectGoalAppearance(colorable?.Color ?? ColorType.Random);
    }

    protected override void OnDestroyed() => component.Colored -= ComponentOnColored;

    protected override void OnUpdate() => animFiber.Step();

    private void SetCollectGoalAppearance(ColorType color)
    {
        animFiber.Terminate();
        ChangeColorInstantly(color);
    }

    private void ShowSpine(bool shown)
    {
        defaultPivot.SetActive(!shown);
        spine.SceneObject.SetActive(shown);
    }

    private void ComponentOnColored(Colorable colorable)
    {
        // Read at the event, so a later colour change cannot alter what this queued action shows.
        var color = colorable.Color;
        Run(() => ChangeColor(color, onlyPlayIdleAnim: false));
    }
}
