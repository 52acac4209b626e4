using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvelind.Engine;

/// <summary>Within each phase of the frame, components of a lower order run first. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CallbackOrderAttribute(int order) : Attribute
{
    public int Order => order;
}

/// <summary>The callbacks of a component. The phases of the frame come first, since they index <see cref="PhaseSlots"/>.</summary>
internal enum Callback
{
    FixedUpdate,
    Update,
    Animate,
    LateUpdate,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    Pause,
    Resume,
    Focus,
    Blur,
    Quit,
}

[InlineArray(4)]
internal struct PhaseSlots
{
    private int first;
}

/// <summary>What the engine knows of a component class, found once by reflection.</summary>
internal sealed class ComponentClass
{
    private static readonly ConcurrentDictionary<Type, ComponentClass> Known = [];

    private ComponentClass(Type type)
    {
        if (
            type.IsAbstract
            || !type.IsSubclassOf(typeof(Component))
            || RecordCopier.Of(type) is not { CanCreate: true } copier
        )
            throw new ArgumentException($"{type} is not a concrete component with a parameterless constructor.");
        Copier = copier;
        Order = type.GetCustomAttribute<CallbackOrderAttribute>()?.Order ?? 0;
        Callback[] all = [Callback.FixedUpdate, Callback.Update, Callback.Animate, Callback.LateUpdate];
        Phases = Array.FindAll(all, phase => Overrides(type, $"On{phase}"));
    }

    public RecordCopier Copier { get; }
    public int Order { get; }
    public Callback[] Phases { get; }

    public static ComponentClass Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    public Component Create() => (Component)Copier.Create();

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [])?.DeclaringType
        != typeof(Component);
}
