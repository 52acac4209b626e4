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
    private readonly ConstructorInfo? constructor;

    // Both take a first argument that, when false or null, makes them return at once: a dry run compiles them.
    private Func<bool, object?>? create;
    private Action<object, object, TreeCopy>? copyMembers;
    private bool warmed;

    private RecordCopier(Type type)
    {
        this.type = type;
        constructor = type.IsAbstract ? null : type.GetConstructor(AnyInstance, []);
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

    public object Create() => (create ??= CompileCreate())(true)!;

    /// <summary>Copies between two objects, or two boxes of a struct.</summary>
    public void CopyMembers(object from, object to, TreeCopy copy)
    {
        if (HasMembers)
            (copyMembers ??= Compile())(from, to, copy);
    }

    /// <summary>
    /// Compiles the code that makes and copies objects of a component's class, and of the records in its authored
    /// members, and runs it once without making or copying anything, so that the first copy of a template that holds
    /// them does not wait for the compiler. Safe on any thread.
    /// </summary>
    public static void WarmComponent(Type type)
    {
        if (type.IsAbstract || !type.IsSubclassOf(typeof(Component)))
            return;
        try
        {
            ComponentClass.Of(type).Copier.Warm();
        }
        // A class that cannot be a component says so where a template first holds it.
        catch (Exception) { }
    }

    private void Warm()
    {
        if (warmed)
            return;
        warmed = true;
        if (CanCreate)
            (create ??= CompileCreate())(false);
        if (!HasMembers)
            return;
        (copyMembers ??= Compile())(null!, null!, null!);
        foreach (var member in AuthoredMembers.Of(type))
        foreach (var held in HeldTypes(member.Type))
            if (!IsPlain(held) && !held.IsAbstract && !held.IsInterface && !held.IsSubclassOf(typeof(Component)))
                Of(held).Warm();
    }

    // The type itself, or what a list, array or table of it holds.
    private static IEnumerable<Type> HeldTypes(Type type) =>
        type.IsArray ? HeldTypes(type.GetElementType()!)
        : type.IsGenericType && type.IsAssignableTo(typeof(System.Collections.IEnumerable))
            ? type.GetGenericArguments().SelectMany(HeldTypes)
        : [type];

    private Func<bool, object?> CompileCreate()
    {
        var method = new DynamicMethod($"Create{type.Name}", typeof(object), [typeof(bool)], type.Module, true);
        var il = method.GetILGenerator();
        var make = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Brtrue_S, make);
        il.Emit(OpCodes.Ldnull);
        il.Emit(OpCodes.Ret);
        il.MarkLabel(make);
        il.Emit(OpCodes.Newobj, constructor!);
        if (type.IsValueType)
            il.Emit(OpCodes.Box, type);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<bool, object?>>();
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
        var copy = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Brtrue_S, copy);
        il.Emit(OpCodes.Ret);
        il.MarkLabel(copy);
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
