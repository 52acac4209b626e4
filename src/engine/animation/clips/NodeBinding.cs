namespace Orvelind.Engine.Animation;

/// <summary>Moves, turns, scales or shows an object, relative to how it stood when a clip first touched it.</summary>
internal sealed class NodeBinding(Transform node, ClipProperty property) : ClipBinding
{
    private readonly Vector3 restPosition = node.LocalPosition;
    private readonly Quaternion restRotation = node.LocalRotation;
    private readonly Vector3 restScale = node.LocalScale;
    private bool isDisplaced;

    protected override void Write(Vector4 sum, Vector4 weights)
    {
        var isKeyed = weights != Vector4.Zero;
        if (!(isKeyed || isDisplaced) || !node.SceneObject.IsAlive())
            return;
        isDisplaced = isKeyed;

        // Whatever weight is missing goes to the rest pose.
        var total = Vector4.Max(weights, Vector4.One);
        switch (property)
        {
            case ClipProperty.Move:
                node.LocalPosition = restPosition + (sum / total).AsVector3();
                break;
            case ClipProperty.Rotate:
                node.LocalRotation = restRotation * Rotations.Euler((sum / total).AsVector3());
                break;
            case ClipProperty.Scale:
                node.LocalScale = restScale * (Vector4.One + (sum - weights) / total).AsVector3();
                break;
            case ClipProperty.Active when isKeyed:
                node.SceneObject.SetActive(sum.X / weights.X >= 0.5f);
                break;
        }
    }
}
