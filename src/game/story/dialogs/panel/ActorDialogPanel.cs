/*
 * Plays one actor's side of a conversation by comparing each line with the one before it.
 * Initialize must run first, since it hides the bubbles and records the split-screen rest
 * position. Animate then collects a routine for each difference in character, pose, focus, thought
 * picture and split-screen picture, runs them in parallel, opens the speech box, and only at the
 * end stores the new state that the next call compares with. Portraits are swapped through
 * characterVisuals, and pictures stay loaded through two holds. Unload gives back both the
 * portrait and the pictures, while OnDestroy releases only the pictures.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>One side of the dialog overlay: a portrait, its name plate, a speech box that types, and optional pictures.</summary>
/// <remarks>
/// Each line hands the panel the state it should show, and the panel animates only what changed since the last line.
/// The panel with text is in focus: full scale, no tint, in front, speech box open.
/// </remarks>
[Authored]
public sealed class ActorDialogPanel : ExtensibleVisual<IActorDialogPanelExtension>
{
    /// <summary>
    /// Length used when a curve has no duration, so a panel without an animation asset still moves,
    /// over a quarter of a second.
    /// </summary>
    private const float DefaultDuration = 0.25f;
    private const float CrossFadeSeconds = 0.25f;
    private const float ThoughtImageInSeconds = 0.2f;
    private const float ThoughtImageOutSeconds = 0.1f;

    public UILabel? label;

    public UILabel? nameLabel;

    public SceneObject? namePlate;

    public Transform? bubble;

    public Transform? bubbleScalePivot;

    public Transform? characterPivot;

    public Transform? characterParentLeft;

    public Transform? characterParentRight;

    public Transform? shownCharacterLocation;

    public Transform? listeningCharacterLocation;

    public Transform? hiddenCharacterLocation;

    public UIWidget[] fadingWidgets = [];

    public ActorDialogPanelAnimation? anim;

    public UISprite? arrow;

    public UITextureQuad? splitScreenImage;

    public Transform? splitScreenPivot;

    public UITextureQuad? thoughtBubbleImage;

    public SkeletonPlayer? thoughtBubbleSkeleton;

    public string thoughtBubbleInAnimation = "";

    public string thoughtBubbleOutAnimation = "";

    /// <summary>
    /// Added to the pivot's rest position to get the place where the split-screen picture waits out
    /// of view.
    /// </summary>
    public Vector3 splitScreenPivotRemoveOffset = new(1000, 0, 0);

    public SoundDefinition? onAnimateSound;

    public SoundDefinition? typeWriterSound;

    /// <summary>
    /// The previous fields hold what the last completed Animate call showed. They change only at
    /// its end, because its routines still read them while they run.
    /// </summary>
    [NotAuthored]
    private DialogCharacter? previousCharacter;

    [NotAuthored]
    private string? previousPose;

    [NotAuthored]
    private string? previousText;

    [NotAuthored]
    private StreamingAsset? previousThoughtBubbleImage;

    /// <summary>
    /// Becomes null as soon as the old picture has slid out, which is how Animate knows that the
    /// hold in splitPicture belongs to the new one.
    /// </summary>
    [NotAuthored]
    private StreamingAsset? currentSplitImageAsset;

    // The pictures shown now in the thought bubble and the split screen, each held once beside whatever else shows it.
    [NotAuthored]
    private StreamingAssetHold? thoughtPicture;

    [NotAuthored]
    private StreamingAssetHold? splitPicture;

    /// <summary>
    /// Whether the latest Animate call was given a set split-screen picture. Unlike the previous
    /// fields it is written at the start of the call, after the old value has been copied.
    /// </summary>
    [NotAuthored]
    private bool splitScreenImageInUse;

    /// <summary>
    /// While either slide flag is set, the slide owns the pivot's position and SetCharacterFocus
    /// leaves it alone.
    /// </summary>
    [NotAuthored]
    private bool isAnimatingOut;

    [NotAuthored]
    private bool isAnimatingIn;

    [NotAuthored]
    private SceneObject? characterVisuals;

    /// <summary>
    /// Tint that goes with the current focus, kept so that a portrait created later starts with the
    /// same colour.
    /// </summary>
    [NotAuthored]
    private Color characterColor = Color.White;

    [NotAuthored]
    private Vector3 splitScreenPivotDefaultPos;

    public UILabel? Label => label;
    public SoundDefinition? SoundDefinition => onAnimateSound;

    /// <summary>The portrait now shown; null between characters.</summary>
    public SceneObject? CharacterVisuals => characterVisuals;

    public DialogCharacter? ShownCharacter => previousCharacter;

    /// <summary>
    /// False for an empty label as well, so it is not the opposite of HasTextFinishedAnimating:
    /// both are false while the panel moves between lines, because Animate clears the text first.
    /// </summary>
    public bool IsTextAnimating => label is { } shown && !string.IsNullOrEmpty(shown.text) && shown.typingProgress < 1;

    public bool HasTextFinishedAnimating =>
        label is { } shown && !string.IsNullOrEmpty(shown.text) && shown.typingProgress >= 1;

    public void Initialize()
    {
        thoughtBubbleImage?.SceneObject.SetActive(false);
        thoughtBubbleSkeleton?.SceneObject.SetActive(false);
        // Taken before any slide moves the pivot. Reading it later could record a position halfway
        // out, and later pictures would come to rest there.
        if (splitScreenPivot != null)
            splitScreenPivotDefaultPos = splitScreenPivot.LocalPosition;
        bubble?.SceneObject.SetActive(false);
        SetCharacterFocus(0);
    }

    public void Unload()
    {
        // Pictures are released here and again in OnDestroy. The second release finds no holds and
        // does nothing.
        DestroyCharacterVisuals();
        ReleasePictures();
    }

    protected override void OnDestroy()
    {
        ReleasePictures();
        base.OnDestroy();
    }

    private void ReleasePictures()
    {
        thoughtPicture?.Release();
        thoughtPicture = null;
        // Forgotten along with its hold, so that the next Animate treats a thought picture as new
        // and loads it again.
        previousThoughtBubbleImage = null;
        ReleaseSplitPicture();
    }

    private void ReleaseSplitPicture()
    {
        splitPicture?.Release();
        splitPicture = null;
        currentSplitImageAsset = null;
    }

    public void ShowTextInstantly()
    {
        // Acts only on text already in the label. During the transition the label is empty, and
        // Animate sets the progress back to 0 when it puts in the new text.
        if (label != null && !string.IsNullOrEmpty(label.text))
            label.typingProgress = 1;
    }

    public void SetCharacterFocus(float focusProgress)
    {
        // Focus is mapped onto the curve's own length: with a curve of 0.3 seconds, a focus of 0.5
        // reads the value at 0.15. Without a curve the scale stays 1.
        var focusCurve = anim?.characterFocusScaleCurve ?? Curve.Empty;
        var scale = focusCurve.IsEmpty ? 1 : focusCurve.Evaluate(focusCurve.Duration() * focusProgress);
        characterPivot?.LocalScale = new Vector3(scale, scale, 1);
        if (anim != null)
            characterColor = Color.Lerp(anim.CharacterUnfocusedColor, Color.White, focusProgress);
        if (!isAnimatingOut && !isAnimatingIn)
            characterPivot?.Position = Maths.Lerp(
                PositionOf(listeningCharacterLocation),
                PositionOf(shownCharacterLocation),
                focusProgress
            );
        // The portrait's present alpha is passed back in, so that a focus change in the middle of
        // a cross-fade alters the colour and not the fade.
        if (characterVisuals.IsAlive() && characterVisuals.GetInChildren<SkeletonPlayer>() is { } portrait)
            TintPortrait(portrait, portrait.Skeleton.Color.A);
    }

    /// <summary>
    /// Wraps the immediate change as a routine so that it can join the parallel list. It takes
    /// effect when the routine runs, not when it is created.
    /// </summary>
    public IEnumerator SetFocus(float focusProgress)
    {
        SetCharacterFocus(focusProgress);
        yield break;
    }

    /// <summary>Brings the panel to a line's state; all empty closes it.</summary>
    public IEnumerator Animate(
        DialogCharacter? character,
        string? pose,
        string? text,
        bool noSpeakerArrow,
        StreamingAsset? thoughtBubbleImageAsset,
        StreamingAsset? splitScreenImageAsset
    )
    {
        // Focus follows from text alone: a panel was in focus if its last line had text, and is
        // now if this one has.
        var wasInFocus = !string.IsNullOrEmpty(previousText);
        var isInFocus = !string.IsNullOrEmpty(text);
        var wasUsingSplitScreen = splitScreenImageInUse;
        var isUsingSplitScreen = splitScreenImageAsset.IsSet();
        splitScreenImageInUse = isUsingSplitScreen;
        var usingThoughtBubble = thoughtBubbleImageAsset.IsSet();
        List<IEnumerator> routines = [];

        // The box closes when the text goes away, except on a line that also removes the
        // split-screen picture.
        if (wasInFocus && !isInFocus && !(wasUsingSplitScreen && !isUsingSplitScreen))
            routines.Add(ScaleSpeechBubble(fadeOut: true));

        // Pictures are compared by source guid, so another asset object for the same picture does
        // not replay the bubble. Gaining or losing a picture always counts as a change.
        var hadThought = previousThoughtBubbleImage.IsSet();
        if (
            (
                hadThought
                && usingThoughtBubble
                && previousThoughtBubbleImage.SourceGuid() != thoughtBubbleImageAsset.SourceGuid()
            )
            || hadThought != usingThoughtBubble
        )
            routines.Add(AnimateThoughtBubble(thoughtBubbleImageAsset));

        namePlate?.SetActive(!noSpeakerArrow);
        arrow?.SceneObject.SetActive(!noSpeakerArrow);
        // Cleared before anything moves, so that the old words are not seen while the box closes
        // or the character changes.
        label?.text = "";

        var splitChanged = false;
        if (!ReferenceEquals(splitScreenImageAsset, currentSplitImageAsset))
        {
            // A different object with the same guid is no change when the picture was already in
            // use: the loaded hold stays and nothing slides.
            splitChanged =
                splitScreenImageAsset == null
                || currentSplitImageAsset == null
                || !wasUsingSplitScreen
                || splitScreenImageAsset.SourceGuid() != currentSplitImageAsset.SourceGuid();
            if (splitChanged)
                routines.Add(AnimateSplitScreenImage(splitScreenImageAsset));
        }

        // Two character objects with the same name count as the same character, so only a pose
        // change is played for them. When the character does change, its new portrait is built in
        // the new pose and needs no pose routine.
        var poseChanged = !string.Equals(pose, previousPose, StringComparison.Ordinal);
        if (
            !ReferenceEquals(character, previousCharacter)
            && (character == null || previousCharacter == null || character.Name != previousCharacter.Name)
        )
            routines.Add(AmimateCharacter(previousCharacter, character, pose, isInFocus));
        else if (poseChanged && character != null)
            routines.Add(AnimatePose(character, pose ?? ""));

        // A thought picture also brings a character into focus, even though it has no text and its
        // speech box stays closed.
        var focused = isInFocus || usingThoughtBubble;
        if (
            (wasInFocus != isInFocus || (isInFocus && !ReferenceEquals(character, previousCharacter)))
            && character != null
        )
        {
            // Runs beside the character slide. It waits while the old portrait slides out, so that
            // the leaving character keeps its scale and tint, and takes hold again once that
            // portrait is gone.
            var duration = anim?.characterFocusScaleCurve.Duration() ?? 0;
            routines.Add(
                FiberAnimation.Animate(
                    duration > 0 ? duration : DefaultDuration,
                    t =>
                    {
                        if (!isAnimatingOut)
                            SetCharacterFocus(isInFocus || usingThoughtBubble ? t : 1 - t);
                    }
                )
            );
        }
        else if (poseChanged && character != null)
        {
            // The focus did not change with the pose, so it is set directly instead of being
            // animated again.
            routines.Add(SetFocus(focused ? 1 : 0));
        }

        // Called before the collected routines start, so CharacterVisuals still gives the earlier
        // portrait at this point.
        Extension?.ActorAnimated(character, pose, isInFocus, wasInFocus);

        if (routines.Count > 0)
            yield return FiberHelper.RunParallel(routines);

        // The box opens after the parallel part, when the character is already in place. A panel
        // that was in focus before keeps its box open and skips this.
        if (!wasInFocus && isInFocus)
            yield return ScaleSpeechBubble(fadeOut: false);

        // After a normal slide the field is already null and the new hold must stay. It is still
        // set when the slide could not run, for instance without a pivot, and the old picture is
        // let go here.
        if (currentSplitImageAsset != null && (splitChanged || (wasUsingSplitScreen && !isUsingSplitScreen)))
            ReleaseSplitPicture();

        currentSplitImageAsset = splitScreenImageAsset;
        if (label != null)
        {
            // The text goes in last with its progress at 0, so typing starts from the first letter
            // in an open box.
            label.text = text ?? "";
            label.typingProgress = 0;
            label.typingLookahead = 0;
            label.typingOnStart = true;
        }

        previousCharacter = character;
        previousPose = pose;
        previousText = text;
        previousThoughtBubbleImage = thoughtBubbleImageAsset;
    }

    private IEnumerator AmimateCharacter(
        DialogCharacter? previous,
        DialogCharacter? newCharacter,
        string? pose,
        bool isInFocus
    )
    {
        if (previous != null)
        {
            var from = PositionOf(isInFocus ? shownCharacterLocation : listeningCharacterLocation);
            // Running backwards takes the value from the curve's end to its start, so the portrait
            // moves from its place to the hidden one.
            yield return AnimateCurve(
                RevealCurve,
                backwards: true,
                value =>
                {
                    isAnimatingOut = true;
                    characterPivot?.Position = Vector3.Lerp(PositionOf(hiddenCharacterLocation), from, value);
                }
            );
        }

        // Needed also when nobody was there before, as no slide has then moved the pivot out of
        // view.
        characterPivot?.Position = PositionOf(hiddenCharacterLocation);
        DestroyCharacterVisuals();
        nameLabel?.text = "";
        if (newCharacter == null)
            yield break;

        characterVisuals = CreateCharacterVisuals(newCharacter, pose ?? "");
        // Starts at the listening scale and tint. The focus routine in Animate raises it if this
        // character speaks. It must follow the creation above, since it tints the portrait in
        // characterVisuals.
        SetCharacterFocus(0);
        nameLabel?.text = newCharacter.LocalizedName;

        var target = PositionOf(isInFocus ? shownCharacterLocation : listeningCharacterLocation);
        yield return AnimateCurve(
            RevealCurve,
            backwards: false,
            value =>
            {
                isAnimatingIn = true;
                characterPivot?.Position = Vector3.Lerp(PositionOf(hiddenCharacterLocation), target, value);
            }
        );
    }

    private IEnumerator AnimatePose(DialogCharacter character, string pose)
    {
        // The new portrait is built while the old one is still up, so that the two can overlap in
        // the cross-fade. Without enableXFade, or with no living portrait, they are swapped at
        // once.
        var newVisuals = CreateCharacterVisuals(character, pose);
        if (character.enableXFade && characterVisuals.IsAlive())
        {
            var oldPortrait = characterVisuals.GetInChildren<SkeletonPlayer>();
            var newPortrait = newVisuals.GetInChildren<SkeletonPlayer>();
            yield return FiberAnimation.Animate(
                CrossFadeSeconds,
                t =>
                {
                    if (oldPortrait.IsAlive())
                        TintPortrait(oldPortrait, 1 - t);
                    if (newPortrait.IsAlive())
                        TintPortrait(newPortrait, t);
                }
            );
        }
        // This destroys whatever characterVisuals holds, so it has to come before the new portrait
        // is stored there.
        DestroyCharacterVisuals();
        characterVisuals = newVisuals;
    }

    private SceneObject CreateCharacterVisuals(DialogCharacter character, string pose)
    {
        var portrait = character.GetSkeletonPose(pose, null);
        // A pose without a portrait gives an empty named object, so callers have something to hold
        // and destroy in this case too.
        if (portrait == null)
            return new SceneObject(character.Name, characterParentRight);
        var visuals = portrait.SceneObject;
        visuals.Transform.SetParent(
            character.Side == DialogCharacterSide.Left ? characterParentLeft : characterParentRight,
            keepWorld: false
        );
        // Position and scale are reset after the parent is set, so the portrait sits exactly on
        // the anchor of its side.
        visuals.Transform.LocalPosition = Vector3.Zero;
        visuals.Transform.LocalScale = Vector3.One;
        visuals.SetLayerRecursively(SceneObject.Layer);
        TintPortrait(portrait, 1);
        return visuals;
    }

    private void DestroyCharacterVisuals()
    {
        if (characterVisuals == null)
            return;
        // The object may already have been destroyed elsewhere; the field and the slide flags are
        // cleared in that case too.
        if (characterVisuals.IsAlive())
            characterVisuals.Destroy();
        characterVisuals = null;
        isAnimatingOut = false;
        isAnimatingIn = false;
    }

    private void TintPortrait(SkeletonPlayer portrait, float alpha) =>
        portrait.Skeleton.Color = new Color(characterColor.R, characterColor.G, characterColor.B, alpha);

    private IEnumerator ScaleSpeechBubble(bool fadeOut)
    {
        // The extension and the opening sound come before the check for a box, so they also happen
        // on a panel that has none.
        Extension?.SpeechBubbleScaleStarted(fadeOut);
        if (!fadeOut)
        {
            bubble?.SceneObject.SetActive(true);
            onAnimateSound?.Play();
        }
        if (bubble == null || bubbleScalePivot == null)
            yield break;
        // The box is moved under the pivot for the length of the animation, so that it grows from
        // the pivot's point, and then goes back to the parent it had.
        var box = bubble;
        var pivot = bubbleScalePivot;
        var oldParent = box.Parent;
        box.SetParent(pivot);
        yield return FiberHelper.RunParallel(
            AnimateCurve(
                anim?.speechBoxScaleCurve ?? Curve.Empty,
                fadeOut,
                value => pivot.LocalScale = new Vector3(value, value, 1)
            ),
            AnimateCurve(
                anim?.speechBoxAlphaCurve ?? Curve.Empty,
                fadeOut,
                value =>
                {
                    foreach (var widget in fadingWidgets)
                        widget.Alpha = value;
                }
            )
        );
        // The pivot is left at full scale whatever the curve ended on; after a close, the box
        // itself is switched off instead.
        pivot.LocalScale = Vector3.One;
        box.SetParent(oldParent);
        if (fadeOut)
            box.SceneObject.SetActive(false);
    }

    private IEnumerator AnimateThoughtBubble(StreamingAsset? picture)
    {
        // Animate has not yet stored the new picture, so this still tells what the last line
        // showed. A swap changes only the picture and leaves the bubble open.
        var hadImage = previousThoughtBubbleImage.IsSet();
        var hasImage = picture.IsSet();
        if (!hadImage && hasImage)
        {
            yield return ShowThoughtBubble(true);
            if (!ReferenceEquals(picture, previousThoughtBubbleImage))
                yield return AnimateShowImage(picture);
        }
        else if (hadImage && hasImage && !ReferenceEquals(picture, previousThoughtBubbleImage))
        {
            yield return AnimateHideImage();
            yield return AnimateShowImage(picture);
        }
        else if (hadImage && !hasImage)
        {
            yield return AnimateHideImage();
            yield return ShowThoughtBubble(false);
            // Released last, so that the picture stays loaded while it shrinks and the bubble
            // closes.
            thoughtPicture?.Release();
            thoughtPicture = null;
        }
    }

    private IEnumerator ShowThoughtBubble(bool show)
    {
        if (thoughtBubbleSkeleton == null)
            yield break;
        if (show)
            thoughtBubbleSkeleton.SceneObject.SetActive(true);
        var animation = show ? thoughtBubbleInAnimation : thoughtBubbleOutAnimation;
        // Waits for the animation's full length. A skeleton without this animation is shown or
        // hidden with no such wait.
        if (thoughtBubbleSkeleton.HasAnimation(animation))
        {
            thoughtBubbleSkeleton.PlayAnimation(0, animation, loop: false);
            yield return FiberHelper.Wait(thoughtBubbleSkeleton.GetAnimation(animation)!.Duration);
        }
        if (!show)
        {
            yield return null;
            thoughtBubbleSkeleton.SceneObject.SetActive(false);
        }
    }

    private IEnumerator AnimateShowImage(StreamingAsset? picture)
    {
        if (thoughtBubbleImage == null)
            yield break;
        // Moved into a local so that the old hold is released once on either path: at once when
        // there is no picture, otherwise after the new load.
        var earlier = thoughtPicture;
        thoughtPicture = null;
        if (!picture.IsSet())
        {
            earlier?.Release();
            thoughtBubbleImage.SceneObject.SetActive(false);
            yield break;
        }
        var quad = thoughtBubbleImage;
        // Shrunk before it is switched on, so that it does not appear at full size with the old
        // texture.
        quad.Transform.LocalScale = Vector3.Zero;
        quad.SceneObject.SetActive(true);
        // Loaded before the earlier picture lets go, so that the same picture again stays.
        thoughtPicture = StreamingAssetHold.Load(
            picture,
            () =>
            {
                // The load may finish after the quad is gone, so the callback checks it first.
                if (quad.IsAlive())
                    quad.SetTexture(picture.GetAsset<Texture>());
            }
        );
        earlier?.Release();
        yield return null;
        yield return FiberAnimation.ScaleTransform(
            quad.Transform,
            Vector3.Zero,
            Vector3.One,
            null,
            ThoughtImageInSeconds
        );
    }

    private IEnumerator AnimateHideImage()
    {
        if (thoughtBubbleImage == null)
            yield break;
        // Starts from the present scale, so a picture that had not fully grown does not jump. The
        // hold is left for the caller to deal with.
        var transform = thoughtBubbleImage.Transform;
        yield return FiberAnimation.ScaleTransform(
            transform,
            transform.LocalScale,
            Vector3.Zero,
            null,
            ThoughtImageOutSeconds
        );
        thoughtBubbleImage.SceneObject.SetActive(false);
        yield return null;
    }

    private IEnumerator AnimateSplitScreenImage(StreamingAsset? picture)
    {
        if (ReferenceEquals(picture, currentSplitImageAsset) || splitScreenPivot == null)
        {
            yield return null;
            yield break;
        }
        var pivot = splitScreenPivot;
        // With a rest position of (0, 0, 0) and the default offset, the picture leaves to and
        // enters from (1000, 0, 0).
        var outside = splitScreenPivotDefaultPos + splitScreenPivotRemoveOffset;
        if (currentSplitImageAsset != null)
        {
            var from = pivot.LocalPosition;
            yield return AnimateCurve(
                RevealCurve,
                backwards: false,
                value => pivot.LocalPosition = Vector3.Lerp(from, outside, value)
            );
            // Let go only once it is out of view. This also clears currentSplitImageAsset, which
            // Animate checks afterwards.
            ReleaseSplitPicture();
        }
        if (picture.IsSet())
        {
            pivot.SceneObject.SetActive(true);
            if (splitScreenImage != null)
            {
                var quad = splitScreenImage;
                // A hold can still be here if an earlier Animate was stopped after loading but
                // before it stored the asset.
                splitPicture?.Release();
                splitPicture = StreamingAssetHold.Load(
                    picture,
                    () =>
                    {
                        if (quad.IsAlive())
                            quad.SetTexture(picture.GetAsset<Texture>());
                    }
                );
                // Also set without waiting for the callback, so that the quad does not keep the
                // previous picture's texture.
                quad.SetTexture(picture.GetAsset<Texture>());
            }
            yield return AnimateCurve(
                RevealCurve,
                backwards: false,
                value => pivot.LocalPosition = Vector3.Lerp(outside, splitScreenPivotDefaultPos, value)
            );
            yield return null;
        }
        else
        {
            pivot.SceneObject.SetActive(false);
            yield return null;
        }
    }

    /// <summary>Calls back each frame with the curve's value over its length; backwards runs it from its end.</summary>
    private Curve RevealCurve => anim?.characterRevealCurve ?? Curve.Empty;

    /// <summary>
    /// Gives the world position; a location that is not set counts as the world origin.
    /// </summary>
    private static Vector3 PositionOf(Transform? place) => place?.Position ?? Vector3.Zero;

    private static IEnumerator AnimateCurve(Curve curve, bool backwards, Action<float> apply)
    {
        // With a curve of 0.4 seconds run backwards, t = 0.25 gives 0.75 and reads the curve at
        // 0.3. An empty curve passes 0.75 on unchanged, a straight line over DefaultDuration.
        var duration = curve.Duration();
        var length = duration > 0 ? duration : DefaultDuration;
        return FiberAnimation.Animate(
            length,
            t =>
            {
                var at = backwards ? 1 - t : t;
                apply(curve.IsEmpty ? at : curve.Evaluate(duration * at));
            }
        );
    }
}
