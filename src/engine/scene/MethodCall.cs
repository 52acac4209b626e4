namespace Orvelind.Engine;

/// <summary>A call without arguments that a template wires up, written as <c>[Object, Method]</c>.</summary>
public sealed class MethodCall
{
    [Authored, Required]
    public SceneObject Target = null!;

    [Authored, HandlerName(nameof(Target))]
    public string Method = "";

    public void Invoke()
    {
        if (Target.IsAlive())
            Target.Send(Method);
    }
}
