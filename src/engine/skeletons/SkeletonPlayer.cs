using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Animation;

/// <summary>Animates and draws a skeleton. A main texture on its material takes the place of the atlas.</summary>
public sealed class SkeletonPlayer : Renderer
{
    private readonly QuadMesh quads = new();
    private readonly List<(Texture Texture, bool Additive)> runs = [];

    [Authored]
    private SkeletonData? data;

    private Skeleton? skeleton;
    private TrackMixer? tracks;
    private int drawnVersion = -1;

    /// <summary>Raised in every update once the tracks have posed the skeleton: the time to pose it by hand.</summary>
    public event Action<SkeletonPlayer>? Posed;

    /// <summary>Raised when there is a new skeleton, whose bones and slots must be looked up again.</summary>
    public event Action<SkeletonPlayer>? Rebuilt;

    /// <summary>What track 0 plays from the start and after each rebuild, if anything.</summary>
    [Authored, SkeletonAnimationName]
    public string Animation { get; set; } = "";

    [Authored]
    public bool Loop { get; set; } = true;

    /// <summary>The skin that is worn from the start and after each rebuild, if not the first.</summary>
    [Authored, SkinName]
    public string InitialSkin { get; set; } = "";

    [Authored]
    public float TimeScale { get; set; } = 1;

    /// <summary>Setting other data rebuilds the skeleton.</summary>
    public SkeletonData? Data
    {
        get => data;
        set
        {
            if (data == value)
                return;
            data = value;
            Rebuild();
        }
    }

    public bool IsValid => data is not null;

    /// <summary>A skeleton without bones while there is no data.</summary>
    public Skeleton Skeleton => skeleton ?? Build().Skeleton;

    /// <summary>The same object for the player's whole life, so subscriptions outlast a rebuild.</summary>
    public TrackMixer Tracks => tracks ?? Build().Tracks;

    public override Mesh Geometry
    {
        get
        {
            if (drawnVersion != Skeleton.Version)
                Redraw();
            return quads.Mesh;
        }
    }

    protected internal override Color Tint => Skeleton.Color;

    /// <summary>Starts again with a new skeleton at rest.</summary>
    public void Rebuild()
    {
        Build();
        Rebuilt?.Invoke(this);
    }

    /// <summary>Moves the tracks on by seconds times the time scale. The new pose is what is drawn from now on.</summary>
    public void Advance(float seconds)
    {
        Tracks.Update(seconds * TimeScale);
        Posed?.Invoke(this);
    }

    /// <summary>Shows one moment of an animation as a still, without touching the tracks.</summary>
    public void ShowPose(SkeletonClip animation, float time)
    {
        Skeleton.ResetPose();
        animation.Apply(Skeleton, time);
    }

    public Vector3 WorldPositionOf(Bone bone) => Transform.TransformPoint(bone.PositionInSkeleton.WithZ(0));

    public override Material? GetMaterial(int submesh) =>
        submesh < runs.Count && runs[submesh].Additive ? QuadMesh.Additive : Material;

    protected internal override Texture? GetTexture(int submesh) => Material?.MainTexture ?? runs[submesh].Texture;

    protected override void OnAnimate() => Advance(Time.Delta);

    private (Skeleton Skeleton, TrackMixer Tracks) Build()
    {
        skeleton = new Skeleton(data ?? SkeletonData.Empty);
        drawnVersion = -1;
        tracks?.Retarget(skeleton);
        tracks ??= new TrackMixer(skeleton);

        if (skeleton.Data.FindSkin(InitialSkin) is not null)
            skeleton.SetSkin(InitialSkin);
        if (skeleton.Data.FindAnimation(Animation) is not null)
        {
            tracks.Play(0, Animation, Loop);
            tracks.Pose();
        }
        return (skeleton, tracks);
    }

    private void Redraw()
    {
        drawnVersion = Skeleton.Version;
        quads.Begin();
        runs.Clear();
        for (var i = 0; i < Skeleton.Slots.Count; i++)
            Draw(Skeleton.Slots[i]);
        quads.End();
    }

    private void Draw(Slot slot)
    {
        if (slot.Picture is not { Sprite: { } sprite } picture)
            return;
        var (bone, color) = (slot.Bone, slot.Color * picture.Tint);
        color.A *= bone.Opacity;
        if (color.A <= 0)
            return;

        var run = (sprite.Texture, bone.Data.Additive);
        if (runs.Count == 0 || runs[^1] != run)
        {
            quads.StartSubmesh();
            runs.Add(run);
        }
        var size = bone.Data.Size switch
        {
            { X: 0, Y: 0 } => sprite.Size,
            { X: 0, Y: var height } => sprite.Size * (height / sprite.Size.Y),
            { X: var width, Y: 0 } => sprite.Size * (width / sprite.Size.X),
            var both => both,
        };
        quads.Add(bone.Placement, bone.Data.Offset - sprite.Pivot * size, size, sprite.Uv, color);
    }
}
