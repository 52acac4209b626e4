namespace Orvelind.Engine.Animation;

/// <summary>One of the numbers that make up the pose of a bone and of the slot it carries.</summary>
public enum PoseChannel
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>Opacity that a bone hands down to its children.</summary>
    Fade,
    Red,
    Green,
    Blue,
    Alpha,

    /// <summary>Which picture the slot shows; the one channel that is never blended.</summary>
    Picture,
}

/// <summary>Lays the channels of all bones out in one flat array, which makes a pose cheap to copy and blend.</summary>
public static class PoseLayout
{
    public const int ChannelsPerBone = (int)PoseChannel.Picture + 1;

    public static int IndexOf(int bone, PoseChannel channel) => bone * ChannelsPerBone + (int)channel;

    public static PoseChannel ChannelAt(int index) => (PoseChannel)(index % ChannelsPerBone);

    internal static float Blend(int index, float from, float to, float weight) =>
        weight >= 1 || ChannelAt(index) == PoseChannel.Picture ? to : from + (to - from) * weight;
}
