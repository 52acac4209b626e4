namespace Orvelind.Engine;

/// <summary>A call without arguments that a template wires up, written as <c>[Object, Method]</c>.</summary>
[Authored]
public sealed class MethodCall
{
    public SceneObject Target = null!;

    [HandlerName(nameof(Target))]
    public string Method = "";

    public void Invoke()
    {
        if (Target.IsAlive())
            Target.Send(Method);
    }
}
