using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.Localization;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>A character that can stand in the dialog overlay: its name, its side, its portrait and its poses.</summary>
/// <remarks>
/// A pose is an animation of the portrait's skeleton: looped when <see cref="posesAreLoopingAnimations"/> is set (so
/// that faces keep blinking), else a still, either the first frame of the animation of that name or, when the skeleton
/// has events, the frame of the first event of that name. Two definitions of one <c>Name</c> are one character.
/// </remarks>
[Authored]
public sealed class DialogCharacter : Component
{
    public const string TextureGroup = "DialogCharacter";

    private const string UnknownPose = "Unknown";

    // The character's English name is the name of its template object, which also names its portraits.

    /// <summary>Groups characters in editors' lists only.</summary>
    public string Tag = "";

    public DialogCharacterSide Side = DialogCharacterSide.Right;

    /// <summary>A picture downloaded apart, which replaces the skeleton's own atlas on the portrait.</summary>
    [StreamingAssetGroup(TextureGroup)]
    public StreamingAsset? Texture;

    public SkeletonData? skeletonAnim;

    public bool posesAreLoopingAnimations;

    public bool enableXFade = true;

    /// <summary>The map object id of this character's <c>MapSpeaker</c>; empty without one.</summary>
    public string mapSpeakerID = "";

    public string defaultSpeakPose = "";

    public string defaultListenPose = "";

    [NotAuthored]
    public bool hasLoadedTexture;

    [NotAuthored]
    public SkeletonData? externalSkeletonData;

    [NotAuthored]
    private StreamingAssetHold? texturePicture;

    // Weakly, since the character outlives every overlay that shows it.
    [NotAuthored]
    private WeakReference<SkeletonPlayer>? latestPortrait;

    [NotAuthored]
    private SkeletonData? animationsSkeletonData;

    public string LocalizedName => L.Get(Name, "");

    /// <summary>An outfit's skeleton while one is worn, else the character's own.</summary>
    public SkeletonData? SkeletonAsset => externalSkeletonData ?? skeletonAnim;

    public string MapSpeakerId
    {
        get => mapSpeakerID;
        set => mapSpeakerID = value;
    }

    public string DefaultSpeakPose
    {
        get => defaultSpeakPose;
        set => defaultSpeakPose = value;
    }

    public string DefaultListenPose
    {
        get => defaultListenPose;
        set => defaultListenPose = value;
    }

    /// <summary>Poses a portrait, making a new one when none is given; null for a character without a skeleton.</summary>
    public SkeletonPlayer? GetSkeletonPose(string poseId, SceneObject? existing)
    {
        if (SkeletonAsset == null)
            return null;
        externalSkeletonData = null;

        SkeletonPlayer player;
        if (existing == null)
        {
            var portrait = new SceneObject(Name);
            portrait.Transform.LocalScale = Vector3.One;
            portrait.Transform.LocalPosition = Vector3.Zero;
            portrait.Transform.LocalRotation = Quaternion.Identity;
            player = portrait.Add<SkeletonPlayer>();
            if (Get<IDialogCharacterExternalSkeletonData>() is { } external)
            {
                external.SetExternal(
                    portrait,
                    skeleton =>
                    {
                        externalSkeletonData = skeleton;
                        if (!player.IsAlive())
                            return;
                        player.Data = SkeletonAsset;
                        player.Rebuild();
                        SetPoseOnSkeleton(poseId, player);
                    }
                );
            }
        }
        else
        {
            player = existing.Get<SkeletonPlayer>() ?? existing.Add<SkeletonPlayer>();
        }

        player.Data = SkeletonAsset;
        player.Rebuild();
        player.Advance(Time.Delta);

        if (Texture.IsSet())
            LoadStreamingTexture(player);
        SetPoseOnSkeleton(poseId, player);
        return player;
    }

    public void SetPoseOnSkeleton(string poseId, SkeletonPlayer player)
    {
        var data = player.Data;
        if (data == null)
            return;
        if (posesAreLoopingAnimations)
        {
            if (data.FindAnimation(poseId) != null)
                player.PlayAnimation(0, poseId, loop: true, forceUpdate: true);
        }
        else if (data.EventNames.Count == 0)
        {
            if (data.FindAnimation(poseId) is { } still)
                player.ShowPose(still, 0);
        }
        else if (FindPoseEvent(data, poseId) is var (animation, time))
        {
            player.ShowPose(animation, time);
        }
        player.Advance(Time.Delta);
    }

    public bool CanApplyTexture(SkeletonPlayer? player) => externalSkeletonData == null && player != null;

    /// <remarks>
    /// The character holds its picture once, beside whatever else shows it, until its overlay lets go of it; only the
    /// portrait made last receives the picture as it comes.
    /// </remarks>
    public void LoadStreamingTexture(SkeletonPlayer player)
    {
        if (!CanApplyTexture(player) || Texture == null)
            return;
        latestPortrait = new(player);
        if (Texture.Asset != null)
            ApplyTexture(player);
        if (hasLoadedTexture)
            return;
        hasLoadedTexture = true;
        texturePicture = StreamingAssetHold.Load(
            Texture,
            () =>
            {
                if (latestPortrait != null && latestPortrait.TryGetTarget(out var portrait))
                    ApplyTexture(portrait);
            }
        );
    }

    public void ApplyTexture(SkeletonPlayer player)
    {
        if (CanApplyTexture(player) && player.IsAlive() && Texture?.GetAsset<Texture>() is { } texture)
            player.OwnMaterial.MainTexture = texture;
    }

    public void UnloadStreamingTexture()
    {
        if (!hasLoadedTexture)
            return;
        hasLoadedTexture = false;
        latestPortrait = null;
        texturePicture?.Release();
        texturePicture = null;
    }

    /// <summary>The names a task editor offers for this character's poses.</summary>
    public IEnumerable<string> IteratePoses()
    {
        if (skeletonAnim == null)
            return [UnknownPose];
        animationsSkeletonData ??= skeletonAnim;
        return animationsSkeletonData.EventNames.Count > 0
            ? animationsSkeletonData.EventNames
            : animationsSkeletonData.Animations.Select(animation => animation.Name);
    }

    /// <summary>Starts a portrait again from its skeleton, after the skeleton's file has changed.</summary>
    public static void ReloadSkeleton(SkeletonPlayer player)
    {
        if (player.Data != null)
            player.Rebuild();
    }

    private static (SkeletonClip Animation, float Time)? FindPoseEvent(SkeletonData data, string poseId)
    {
        foreach (var animation in data.Animations)
        {
            foreach (var key in animation.Events)
            {
                if (string.Equals(key.Name, poseId, StringComparison.Ordinal))
                    return (animation, key.Time);
            }
        }
        return null;
    }
}
