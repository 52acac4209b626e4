using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

public enum MapPauseBehaviour
{
    Standard,
    Freeze,
    AnimatedBlur,
}

public sealed class CameraZoomPreset
{
    [Authored]
    public string PresetID = "";

    [Authored]
    public float CameraOrthoSize;
}

/// <summary>How the map looks and moves: camera sizes, curves, materials, path finding and what is packed with the game.</summary>
[SingletonAssetPath("QuillmereSetup")]
public sealed class QuillmereSetup : SingletonAsset<QuillmereSetup>
{
    [Authored]
    public float camMinOrthoSize = 150f;

    [Authored]
    public float camDefaultOrthoSize = 250f;

    [Authored]
    public float camMaxOrthoSize = 350f;

    [Authored]
    public float camGlobalScale = 1f;

    [Authored]
    public Curve? camZoomCurve;

    [Authored]
    public float camZoomDuration = 1f;

    [Authored]
    public List<CameraZoomPreset> CameraZoomPresets = [];

    [Authored]
    public Curve? followCurve;

    [Authored]
    public float followDuration = 1f;

    // >> CameraShakeConfig
    [Authored]
    public CorvaneModules.RurezeMap.MapSystem.SpeakerSetup SpeakerSetup = new();

    [Authored]
    public bool mapCameraRequiresZBuffer;

    [Authored]
    public SceneObject? defaultObjectsTemplate;

    [Authored]
    public MapPauseBehaviour mapPauseBehaviour;

    [Authored]
    public Material? tileMaterial;

    [Authored]
    public Material? coverageMaterial;

    [Authored, Required]
    public Material propMaterial = null!;

    [Authored, Required]
    public Material propTintedMaterial = null!;

    [Authored, Required]
    public Material revealEffectMaterial = null!;

    [Authored, Required]
    public Material lightMaterial = null!;

    [Authored, Required]
    public Material lightMaskMaterial = null!;

    [Authored]
    public MapImageScalePopAnimation.Config MapImageScaleFadeAnimationConfig = new();

    [Authored]
    public Curve mapImageFadeAnimationCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public float mapImageFadeAnimationCurveDuration = 1f;

    [Authored]
    public MapTransformSelectionBounceAnimation.Config selectionBounceAnimation = new();

    [Authored]
    public bool animateAllPropChanges;

    [Authored]
    public bool choosePropHidesBars;

    [Authored]
    public float showBarsDuration = 0.3f;

    [Authored]
    public float hideBarsDuration = 0.3f;

    [Authored]
    public bool closeDialogWhenFading;

    [Authored]
    public CorvaneModules.RurezeActions.MapActionCameraShake.Config CameraShakeConfig = new();

    [Authored]
    public PathFindingSetUp pathFindingSetUp = new();

    [Authored]
    public StreamingSettings StreamingSettings = new();

    public static QuillmereSetup Get => Instance;

    public float FindCameraZoomPresetSize(string id) =>
        CameraZoomPresets.Find(preset => preset.PresetID == id)?.CameraOrthoSize ?? camDefaultOrthoSize;
}
