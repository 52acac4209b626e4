/*
 * Ties one clip track to one component member: Create returns null if either is not found, and
 * Write stores the weighted mean there while the component lives.
 */
namespace Orvelind.Engine.Animation;

/// <summary>Drives a field or property of a component.</summary>
internal sealed class MemberBinding(Component component, AnimatedMember member) : ClipBinding
{
    public static MemberBinding? Create(SceneObject owner, ClipTarget target) =>
        target.ComponentOn(owner) is { } component
        && AnimatedMember.Find(component.GetType(), target.Member) is { } member
            ? new MemberBinding(component, member)
            : null;

    protected override void Write(Vector4 sum, Vector4 weights)
    {
        // When all weights are zero nothing is written, so the member keeps its last value.
        if (weights != Vector4.Zero && component.IsAlive())
            member.Write(component, Mean(sum, weights, member.Read(component)));
    }
}
