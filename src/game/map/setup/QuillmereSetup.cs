/*
 * Gathers the map's tunable values in one singleton asset that other code reaches through Get. The
 * fields are plain data, with defaults that hold until something assigns them, and
 * FindCameraZoomPresetSize looks up a camera size by preset id. One field, mapPauseBehaviour, is
 * also written while the game runs.
 */
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

public enum MapPauseBehaviour
{
    Standard,
    Freeze,
    AnimatedBlur,
}

[Authored]
public sealed class CameraZoomPreset
{
    public string PresetID = "";

    public float CameraOrthoSize;
}

/// <summary>How the map looks and moves: camera sizes, curves, materials, path finding and what is packed with the game.</summary>
[SingletonAssetPath("QuillmereSetup")]
[Authored]
public sealed class QuillmereSetup : SingletonAsset<QuillmereSetup>
{
    public float camMinOrthoSize = 150f;

    public float camDefaultOrthoSize = 250f;

    public float camMaxOrthoSize = 350f;

    public float camGlobalScale = 1f;

    public Curve? camZoomCurve;

    public float camZoomDuration = 1f;

    public List<CameraZoomPreset> CameraZoomPresets = [];

    public Curve? followCurve;

    public float followDuration = 1f;

    // >> CameraShakeConfig
    public CorvaneModules.RurezeMap.MapSystem.SpeakerSetup SpeakerSetup = new();

    public bool mapCameraRequiresZBuffer;

    public SceneObject? defaultObjectsTemplate;

    /// <summary>
    /// RurezeMapLod.ApplyPerformanceSettings overwrites this from the device tier's budgets, so an
    /// authored value lasts only until then.
    /// </summary>
    public MapPauseBehaviour mapPauseBehaviour;

    public Material? tileMaterial;

    public Material? coverageMaterial;

    /// <summary>
    /// Declared non-null but starts as null, so the asset has to supply it; the two nullable
    /// materials above may be absent.
    /// </summary>
    public Material propMaterial = null!;

    public Material propTintedMaterial = null!;

    public Material revealEffectMaterial = null!;

    public Material lightMaterial = null!;

    public Material lightMaskMaterial = null!;

    public MapImageScalePopAnimation.Config MapImageScaleFadeAnimationConfig = new();

    public Curve mapImageFadeAnimationCurve = Curve.Linear(0f, 0f, 1f, 1f);

    public float mapImageFadeAnimationCurveDuration = 1f;

    public MapTransformSelectionBounceAnimation.Config selectionBounceAnimation = new();

    public bool animateAllPropChanges;

    public bool choosePropHidesBars;

    public float showBarsDuration = 0.3f;

    public float hideBarsDuration = 0.3f;

    public bool closeDialogWhenFading;

    public CorvaneModules.RurezeActions.MapActionCameraShake.Config CameraShakeConfig = new();

    public PathFindingSetUp pathFindingSetUp = new();

    /// <summary>
    /// By default one chapter is packed, so chapter 1 counts as local and chapter 2 does not.
    /// </summary>
    public StreamingSettings StreamingSettings = new();

    public static QuillmereSetup Get => Instance;

    /// <summary>
    /// An id without a preset falls back to camDefaultOrthoSize. A preset that exists but has size
    /// 0 still returns 0, and the first of two equal ids wins.
    /// </summary>
    public float FindCameraZoomPresetSize(string id) =>
        CameraZoomPresets.Find(preset => preset.PresetID == id)?.CameraOrthoSize ?? camDefaultOrthoSize;
}
