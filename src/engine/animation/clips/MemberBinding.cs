namespace Orvelind.Engine.Animation;

/// <summary>Drives a field or property of a component.</summary>
internal sealed class MemberBinding(Component component, AnimatedMember member) : ClipBinding
{
    public static MemberBinding? Create(SceneObject owner, ClipTarget target)
    {
        foreach (var component in owner.GetAll<Component>())
        {
            if (
                IsA(component.GetType(), target.Component)
                && AnimatedMember.Find(component.GetType(), target.Member) is { } member
            )
                return new MemberBinding(component, member);
        }
        return null;
    }

    protected override void Write(Vector4 sum, Vector4 weights)
    {
        if (weights != Vector4.Zero && component.IsAlive())
            member.Write(component, Mean(sum, weights, member.Read(component)));
    }

    private static bool IsA(Type? type, string name) =>
        type is not null && (type.Name == name || IsA(type.BaseType, name));
}
