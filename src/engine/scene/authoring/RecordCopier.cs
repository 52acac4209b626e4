using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Orvelind.Engine;

/// <summary>Compiled code that makes an object of one type and copies the authored members of another into it.</summary>
internal sealed class RecordCopier
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, RecordCopier> Known = [];
    private static readonly MethodInfo CopyValue = typeof(TreeCopy).GetMethod(nameof(TreeCopy.CopyValue))!;

    private readonly Type type;
    private readonly ConstructorInvoker? constructor;
    private Action<object, object, TreeCopy>? copyMembers;

    private RecordCopier(Type type)
    {
        this.type = type;
        constructor = type.GetConstructor(AnyInstance, []) is { } found ? ConstructorInvoker.Create(found) : null;
        HasMembers = AuthoredMembers.Of(type).Count > 0;
    }

    public bool CanCreate => constructor != null;
    public bool HasMembers { get; }

    public static RecordCopier Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    /// <summary>Whether a value of this type can go into a copy as it is.</summary>
    public static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || type.IsAssignableTo(typeof(Asset))
        || type.IsValueType && AuthoredMembers.Of(type).All(member => IsPlain(member.Type));

    public object Create() => constructor!.Invoke();

    /// <summary>Copies between two objects, or two boxes of a struct.</summary>
    public void CopyMembers(object from, object to, TreeCopy copy)
    {
        if (HasMembers)
            (copyMembers ??= Compile())(from, to, copy);
    }

    private Action<object, object, TreeCopy> Compile()
    {
        var method = new DynamicMethod(
            $"Copy{type.Name}",
            null,
            [typeof(object), typeof(object), typeof(TreeCopy)],
            type.Module,
            skipVisibility: true
        );
        var il = method.GetILGenerator();
        var asOwner = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        foreach (var member in AuthoredMembers.Of(type))
        {
            var plain = IsPlain(member.Type);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(asOwner, type);
            if (!plain)
                il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(asOwner, type);
            il.Emit(OpCodes.Ldfld, member.Field);
            if (!plain)
            {
                if (member.Type.IsValueType)
                    il.Emit(OpCodes.Box, member.Type);
                il.Emit(OpCodes.Call, CopyValue);
                il.Emit(OpCodes.Unbox_Any, member.Type);
            }
            il.Emit(OpCodes.Stfld, member.Field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, TreeCopy>>();
    }
}
