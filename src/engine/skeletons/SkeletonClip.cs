namespace Orvelind.Engine.Animation;

/// <summary>A named moment in a skeleton's animation.</summary>
public sealed record SkeletonEvent(string Name, float Time);

/// <summary>The course of one channel of one bone; moves and turns add to the rest pose and scales multiply it.</summary>
public sealed record SkeletonTimeline(int Bone, PoseChannel Channel, Curve Curve)
{
    internal int Index => PoseLayout.IndexOf(Bone, Channel);

    internal float ValueAt(float time, float rest) =>
        Channel switch
        {
            PoseChannel.X or PoseChannel.Y or PoseChannel.Rotation => rest + Curve.Evaluate(time),
            PoseChannel.ScaleX or PoseChannel.ScaleY => rest * Curve.Evaluate(time),
            _ => Curve.Evaluate(time),
        };
}

/// <summary>One named animation of a skeleton, with its events in order of time.</summary>
public sealed record SkeletonClip(string Name, float Duration, SkeletonTimeline[] Timelines, SkeletonEvent[] Events)
{
    /// <summary>Writes the channels that this animation keys; all others keep what they have.</summary>
    public void Apply(Skeleton skeleton, float time, float weight = 1)
    {
        skeleton.MarkChanged();
        var (pose, rest) = (skeleton.Pose, skeleton.RestPose);
        foreach (var timeline in Timelines)
        {
            var index = timeline.Index;
            pose[index] = PoseLayout.Blend(index, pose[index], timeline.ValueAt(time, rest[index]), weight);
        }
    }
}
