namespace Orvelind.Engine.Animation;

/// <summary>One animated property of one object, which gathers what the playing clips want for it.</summary>
internal abstract class ClipBinding
{
    private Vector4 sum;
    private Vector4 weights;

    /// <summary>Finds what a track drives below the root, or null when it is not there.</summary>
    public static ClipBinding? Create(Transform root, ClipTarget target)
    {
        if (target.Locate(root) is not { } node)
            return null;
        return target.Property == ClipProperty.Member
            ? MemberBinding.Create(node.SceneObject, target)
            : new NodeBinding(node, target.Property);
    }

    public void Add(ClipTrack track, float time, float weight)
    {
        sum[track.Axis] += track.Curve.Evaluate(time) * weight;
        weights[track.Axis] += weight;
    }

    public void Commit()
    {
        Write(sum, weights);
        sum = weights = Vector4.Zero;
    }

    protected abstract void Write(Vector4 sum, Vector4 weights);

    /// <summary>The weighted mean on the axes that are keyed, and the present value on the others.</summary>
    protected static Vector4 Mean(Vector4 sum, Vector4 weights, Vector4 present)
    {
        for (var axis = 0; axis < 4; axis++)
        {
            if (weights[axis] > 0)
                present[axis] = sum[axis] / weights[axis];
        }
        return present;
    }
}
