using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvelind.Engine;

/// <summary>
/// Compiles the methods of the given assemblies on background threads while the game starts, so that the first frame
/// of a screen finds most of its code compiled instead of waiting for the compiler, the code that copies its
/// components' templates among it. Generic methods, which are compiled for each set of type arguments, are left to
/// their first call; of the generic types, only the bases of the given types are warmed for their structs.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    // Enough to stay ahead of the screens of a first start, and still leaving cores to the game and to the GPU driver.
    private const int MostThreads = 4;

    private const MethodImplAttributes WithoutBody = MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime;

    private static readonly ConcurrentDictionary<Type, bool> WarmedBases = new();

    /// <summary>Starts warming the assemblies' types in the order given, on a few threads that end when they are done.</summary>
    public static void Start(IReadOnlyList<Assembly> assemblies) =>
        StartThread(() =>
        {
            var types = new ConcurrentQueue<Type>(assemblies.SelectMany(TypesOf));
            for (var i = 1; i < Math.Clamp(Environment.ProcessorCount / 2, 1, MostThreads); i++)
                StartThread(() => WarmAll(types));
            WarmAll(types);
        });

    private static void StartThread(ThreadStart work) =>
        new Thread(work) { IsBackground = true, Name = "Code warmer" }.Start();

    /// <summary>Compiles every method of the type that can be compiled before its first call.</summary>
    public static void Warm(Type type)
    {
        foreach (var method in MethodsOf(type))
            Warm(method);
        WarmGenericBases(type);
        RecordCopier.WarmComponent(type);
    }

    // A base made for a struct, as a manager over the game's item records, has code of its own for that struct, which
    // the type's inherited calls would otherwise wait to compile. Each base is warmed once, with its first type.
    private static void WarmGenericBases(Type type)
    {
        for (var basis = type.BaseType; basis is not null; basis = basis.BaseType)
        {
            if (!basis.IsConstructedGenericType || !basis.GenericTypeArguments.Any(argument => argument.IsValueType))
                continue;
            if (WarmedBases.TryAdd(basis, true))
                foreach (var method in MethodsOf(basis))
                    Warm(method);
        }
    }

    private static void WarmAll(ConcurrentQueue<Type> types)
    {
        while (types.TryDequeue(out var type))
            Warm(type);
    }

    private static void Warm(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters)
            return;
        if (
            (method.MethodImplementationFlags & WithoutBody) != 0
            || method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)
        )
            return;
        try
        {
            // Without an entry point of its own, a method that implements an interface, as every routine's MoveNext
            // does, is left alone by PrepareMethod.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        // One that cannot be compiled ahead, such as one that needs a missing type, is compiled or fails at its call.
        catch (Exception) { }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        try
        {
            return [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        }
        catch (Exception)
        {
            return [];
        }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            types = partly.Types;
        }
        return types.OfType<Type>().Where(type => !type.ContainsGenericParameters);
    }
}
