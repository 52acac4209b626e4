/*
 * Draws the photograph over the live map and runs the wipe that removes it. OnCreate makes the
 * material, collects the emitters and listens to the button, and SetScreenshot then supplies the
 * picture and resets the wipe. A touch starts DoAutoWipe, which raises the progress frame by frame
 * through SetWipeProgress, and SetDone hides the picture, fades the labels and reports Done.
 * MapActionRevealLogic polls that status and destroys the photograph's texture itself.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <summary>The reveal as the game draws it: a wipe from the left with a glowing, sparkling edge.</summary>
[Authored]
public sealed class RevealViewExtension : RevealView
{
    private static readonly ShaderProperty MainTex = new("_MainTex");
    private static readonly ShaderProperty VisibilityControl = new("_VisibilityControl");
    private static readonly ShaderProperty EdgeColor = new("_EdgeColor");
    private static readonly ShaderProperty AdditiveColor = new("_AdditiveColor");

    public UITextureQuad textureQuad = null!;

    public Material? beforeImageMaterial;

    public List<UILabel> labelsToFade = [];

    /// <summary>Holds the particle emitters that ride on the wipe's edge.</summary>
    public SceneObject? effectsParent;

    public UIButton screenshotButton = null!;

    public float autoWipeDuration = 2f;

    public Color edgeColorMin = new(1f, 0.85f, 0.45f, 0.6f);

    public Color edgeColorMax = new(1f, 0.95f, 0.7f, 1f);

    public Color additiveColorMin = new(0f, 0f, 0f, 0f);

    public Color additiveColorMax = new(0.25f, 0.18f, 0.05f, 0f);

    public float holdTransitionTime = 0.2f;

    /// <summary>Draws the photograph where the wipe has not passed, and nothing where it has.</summary>
    public string wipeShader = "Story/RevealWipe";

    [NotAuthored]
    private readonly List<ParticleEmitter> handleParticleSystems = [];

    [NotAuthored]
    private readonly List<Trail> handleTrailRenderers = [];

    /// <summary>
    /// Stays between 0 and holdTransitionTime. Its share of that time blends the edge and additive
    /// colours from their minimum to their maximum.
    /// </summary>
    [NotAuthored]
    private float holdDuration;

    [NotAuthored]
    private bool areParticleSystemsPlaying;

    /// <summary>
    /// Where DoAutoWipe picks up, so a wipe starts from the progress last set and not from 0.
    /// </summary>
    [NotAuthored]
    private float lastWipeProgress;

    public override RevealViewStatus CurrentStatus { get; protected set; }
    public override Material? ScreenshotMaterial => beforeImageMaterial;
    public override bool ShowBackfillQuad => false;

    public override void SetScreenshot(RenderTarget screenshot)
    {
        textureQuad.SetTexture(screenshot);
        textureQuad.renderer.Values.Set(MainTex, screenshot);
        SetWipeProgress(0f);
    }

    /// <summary>
    /// Moves the shader's edge and the particles together, with progress 0 at the left and 1 at the
    /// right of the view. With an orthographic size of 5 and an aspect of 2 the half width is 10,
    /// so progress 0 puts the effects at X -10, 0.5 at 0 and 0.75 at 5.
    /// </summary>
    public void SetWipeProgress(float progress)
    {
        lastWipeProgress = progress;
        // Adds to the hold instead of setting it. At the default 0.2, two calls with progress 0.5
        // add 0.1 each and reach the full colours, while progress 0 adds nothing but still writes
        // the colours.
        UpdateHoldProgress(holdTransitionTime * progress);
        Shader.Globals.Set(VisibilityControl, progress);
        if (effectsParent != null && ViewCamera is { } camera)
        {
            var local = effectsParent.Transform.LocalPosition;
            var halfWidth = camera.OrthographicSize * camera.Aspect;
            effectsParent.Transform.LocalPosition = local with { X = (progress - 0.5f) * halfWidth * 2f };
        }
    }

    public void UpdateHoldProgress(float delta)
    {
        holdDuration = Math.Clamp(holdDuration + delta, 0f, holdTransitionTime);
        // A transition time of 0 would divide by zero, so it counts as fully held.
        var f = holdTransitionTime > 0f ? holdDuration / holdTransitionTime : 1f;
        textureQuad.renderer.Values.Set(EdgeColor, Color.Lerp(edgeColorMin, edgeColorMax, f));
        textureQuad.renderer.Values.Set(AdditiveColor, Color.Lerp(additiveColorMin, additiveColorMax, f));
    }

    public void SetEffectsEmitting(bool emit, bool force)
    {
        if (emit == areParticleSystemsPlaying && !force)
            return;
        areParticleSystemsPlaying = emit;
        foreach (var system in handleParticleSystems.Where(system => system.IsAlive()))
        {
            system.Emitting = emit;
            if (emit)
                system.Play();
        }
        foreach (var trail in handleTrailRenderers.Where(trail => trail.IsAlive()))
        {
            trail.Emitting = emit;
            if (!emit)
                trail.Clear();
        }
    }

    public IEnumerator DoAutoWipe()
    {
        CurrentStatus = RevealViewStatus.AutoMode;
        var p = lastWipeProgress;
        SetEffectsEmitting(true, force: false);
        textureQuad.renderer.Values.Set(EdgeColor, edgeColorMax);
        while (p < 1f)
        {
            // At the default two seconds a frame of 0.02 seconds adds 0.01, so a full wipe takes
            // about 100 frames. The last step can pass 1 slightly and is handed on as it is.
            p += Time.Delta / autoWipeDuration;
            SetWipeProgress(p);
            yield return null;
        }
        yield return SetDone();
    }

    public IEnumerator SetDone()
    {
        SetEffectsEmitting(false, force: false);
        textureQuad.SceneObject.SetActive(false);
        yield return FadeLabels();
        // Set last, because the waiting logic destroys the texture once it sees Done, and by then
        // the quad is hidden.
        CurrentStatus = RevealViewStatus.Done;
    }

    public IEnumerator FadeLabels()
    {
        var alpha = 1f;
        do
        {
            // The fade lasts about one second whatever the frame rate. Its last step can fall
            // below 0, such as 0.01 minus 0.02, and the labels then get 0.
            alpha -= Time.Delta;
            foreach (var label in labelsToFade)
                label.Alpha = Math.Max(alpha, 0f);
            yield return null;
        } while (alpha > 0f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        textureQuad.Material = new Material(wipeShader);
        if (effectsParent != null)
        {
            handleParticleSystems.AddRange(effectsParent.GetAllInChildren<ParticleEmitter>());
            handleTrailRenderers.AddRange(effectsParent.GetAllInChildren<Trail>());
        }
        // Forced, because the flag already starts as false and the call would otherwise return
        // before stopping the emitters. The lists must be filled first.
        SetEffectsEmitting(false, force: true);
        screenshotButton.PressedDown += OnScreenshotClicked;
    }

    /// <summary>What the player's touch does: the wipe starts, once.</summary>
    public void Touch()
    {
        if (CurrentStatus != RevealViewStatus.ManualMode)
            return;
        // Detached before the wipe starts, so another press of the button does not start a second
        // one.
        screenshotButton.PressedDown -= OnScreenshotClicked;
        FiberCtrl.Pool.Run(DoAutoWipe());
    }

    private void OnScreenshotClicked(UIButton _) => Touch();
}
