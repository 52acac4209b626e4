using System.Reflection;
using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

public abstract partial class InstantiatorBase
{
    /// <summary>The overridable properties of engine classes, which cannot carry the mark themselves.</summary>
    private static readonly Dictionary<Type, (string Name, SerializeProperty Mark)[]> MarkedHere = new()
    {
        [typeof(SkeletonPlayer)] = [(nameof(SkeletonPlayer.Animation), new SkeletonAnimationProperty())],
    };

    /// <summary>
    /// Which animation a skeleton plays. Records written before it could be given, and those made in code, leave it
    /// out: the copy then plays its template's.
    /// </summary>
    public sealed class SkeletonAnimationProperty : SerializeProperty
    {
        public override bool KeptWhenLeftOut => true;

        /// <summary>
        /// The player reads its animation only when it builds its skeleton; one that has built it already, for a
        /// component of the copy that asked for its tracks, changes over at once unless something else is playing.
        /// </summary>
        internal override void Set(PropertyInfo property, Component component, object? value)
        {
            if (
                component is not SkeletonPlayer player
                || value is not string animation
                || player.Animation == animation
            )
                return;
            var before = player.Animation;
            player.Animation = animation;
            var tracks = player.Tracks;
            var playing = tracks.Current(0)?.Animation.Name;
            if (playing == animation || (playing != null && playing != before))
                return;
            if (player.Skeleton.Data.FindAnimation(animation) is null)
            {
                tracks.Clear(0);
                player.Skeleton.ResetPose();
            }
            else
            {
                tracks.Play(0, animation, player.Loop);
                tracks.Pose();
            }
        }
    }
}
