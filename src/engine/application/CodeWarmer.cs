using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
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

    // Once the player sees the game's frames, one of them may run this long beside the warmers. Past it they step
    // aside until it ends: compiling and loading types take the runtime's locks, which the game's thread needs
    // whenever it calls a method for the first time or looks up a generic type's handle, and a warmer that a busy
    // machine stops while it holds one keeps the game's thread waiting as long. The first synchronisation's hand-out,
    // still inside the warm-up on such a machine, spent 13 to 30 ms asleep behind the four warmers.
    private static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(4);

    private static readonly ConcurrentDictionary<Type, bool> WarmedInstantiations = new();

    // The methods that each type of an assembly declares and that can be compiled before their call, by their tokens in
    // its metadata, read once for each assembly; null for an assembly without a file of its own.
    private static readonly ConcurrentDictionary<Module, Dictionary<int, int[]>?> DeclaredMethods = new();

    private static int running;

    // When the game's thread began the frame it runs now; 0 between frames, and while the frames are loading.
    private static long frameStarted;

    private static bool framesShown;

    [ThreadStatic]
    private static bool isWarmer;

    private static Action<Type>[] typeWarmers = [];

    static CodeWarmer() =>
        StaticState.Register(
            typeof(CodeWarmer),
            () =>
            {
                framesShown = false;
                typeWarmers = [];
            }
        );

    /// <summary>
    /// Whether no thread is warming, so that work that would compete with them for the processors, and compile on the
    /// game's thread what they have not reached yet, can wait for them.
    /// </summary>
    public static bool IsIdle => !Warming || Application.Repeatable && WaitUntilIdle();

    private static bool Warming => Volatile.Read(ref running) != 0;

    /// <summary>
    /// The frames from now on are the player's to see, no longer the start's behind its loading view: a long one has
    /// the processors and the runtime's locks to itself.
    /// </summary>
    public static void FramesShown() => framesShown = true;

    /// <summary>The game's thread begins a frame, which the warmers leave to itself once it runs long.</summary>
    public static void FrameStarting()
    {
        if (framesShown && Warming)
            Volatile.Write(ref frameStarted, Stopwatch.GetTimestamp());
    }

    /// <summary>The game's thread has ended its frame.</summary>
    public static void FrameEnded() => Volatile.Write(ref frameStarted, 0);

    /// <summary>
    /// Has the warmers also ready what a module of the game works out once for each type on its first use, such as
    /// the JSON codecs' map of a record's properties. Ask before <see cref="Start"/>, as the warmers pass each type
    /// once; the work must be safe on any thread, and a fault in it is ignored, as the first use does it again.
    /// </summary>
    public static void AlsoWarm(Action<Type> warm)
    {
        if (!typeWarmers.Contains(warm))
            typeWarmers = [.. typeWarmers, warm];
    }

    /// <summary>
    /// Whether <see cref="Start"/> warms at all. A scripted run whose frames nobody times leaves each method to its
    /// first call instead, which saves about half the processor time of a start.
    /// </summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Starts warming the assemblies' types in the order given, on a few threads that end when they are done.</summary>
    public static void Start(IReadOnlyList<Assembly> assemblies)
    {
        if (!Enabled)
            return;
        // Apart, as it waits for the runtime's background compiler between its rounds.
        StartThread(WarmRotations);
        StartThread(() =>
        {
            WarmSharedShapes();
            var types = new ConcurrentQueue<Type>(assemblies.SelectMany(TypesOf));
            for (var i = 1; i < Math.Clamp(Environment.ProcessorCount / 2, 1, MostThreads); i++)
                StartThread(() => WarmAll(types));
            WarmAll(types);
        });
    }

    // A rotation made from angles (Quaternion.CreateFromYawPitchRoll) is compiled ahead with its sines and cosines
    // inside, but once the runtime compiles a hot caller again it calls the vectorised sine and cosine of its own,
    // which it then compiles for this machine's instructions at that first call: the first level's end, whose won
    // stars turn, compiled nine of those methods in its frame. A call of the vectorised sine and cosine from here runs
    // the copy compiled ahead, which is not that one (the level's end still compiled the same methods, 3 to 5 ms), so
    // the warmer makes rotations as a hot caller does, often enough that the runtime compiles them again, and then
    // once more with the new code in place. Angles small and large reach each of their parts. Pure arithmetic on
    // values of its own, which touches nothing else.
    private static void WarmRotations()
    {
        try
        {
            var sum = Quaternion.Identity;
            for (var round = 0; round < RotationRounds; round++)
            {
                for (var i = 0; i < 64; i++)
                    sum += Quaternion.CreateFromYawPitchRoll(i * 0.1f, i * 3f, i * 1e5f);
                // Each round gives the runtime's background compiler its turn.
                Thread.Sleep(1);
            }
            // Read, so that no compiler leaves the rotations out as unused.
            if (float.IsNaN(sum.W))
                throw new ArithmeticException();
        }
        catch (Exception) { }
    }

    // Rounds enough for the call counts of the rotation's code and the compile that follows them.
    private const int RotationRounds = 40;

    // Code made for a generic type over classes is one copy for every set of classes, which the game's own queries
    // reach only at their first use of a path: a query's pairs of objects copied out past a few entries, a
    // concurrent table keyed by such pairs that grows, and objects walked in the order of a number, each compiled in
    // a frame of the first day (six methods, one, and three in the first task's, 4.6 ms), and a selection from the
    // entries of a table of classes, and a loop shared out over the thread pool. Run here on values of its own, they
    // are compiled for every such class. Touches nothing else.
    private static void WarmSharedShapes()
    {
        try
        {
            var pairs = Enumerable.Range(0, 64).Select(number => ((object)number, (object)number)).Where(_ => true);
            _ = pairs.ToArray();
            var table = new ConcurrentDictionary<(object, object), object>();
            foreach (var pair in pairs)
                table[pair] = pair.Item1;
            foreach (var _ in pairs.Select(pair => pair.Item1).OrderBy(number => (float)(int)number)) { }
            // A selection from a table's entries, as a won level's end makes: four methods compiled in its frame.
            var entries = new Dictionary<object, object>();
            foreach (var pair in pairs)
                entries[pair.Item1] = pair.Item2;
            foreach (var _ in entries.Select(entry => entry.Value)) { }
            // A loop shared out over the thread pool, as the first decoding of several pictures side by side makes in
            // the garden's first frame: about twenty methods of the loop's machinery compiled there. Begun from a
            // thread of the pool, which runs the loop itself: begun here, it waited for a thread of the pool to be
            // free, and the start's own work on the pool held back every warmer until then.
            ThreadPool.UnsafeQueueUserWorkItem(static pairs => WarmSharedLoop(pairs), pairs, preferLocal: false);
        }
        catch (Exception) { }
    }

    private static void WarmSharedLoop(object pairs)
    {
        try
        {
            var parts = new object[2];
            Parallel.For(0, parts.Length, new ParallelOptions { MaxDegreeOfParallelism = 2 }, i => parts[i] = pairs);
        }
        catch (Exception) { }
    }

    private static void StartThread(ThreadStart work)
    {
        Interlocked.Increment(ref running);
        new Thread(() =>
        {
            isWarmer = true;
            try
            {
                work();
            }
            finally
            {
                Interlocked.Decrement(ref running);
            }
        })
        {
            IsBackground = true,
            Name = "Code warmer",
        }.Start();
    }

    /// <summary>Compiles every method of the type that can be compiled before its first call.</summary>
    public static void Warm(Type type)
    {
        WarmDeclaredMethods(type);
        WarmGenericBases(type);
        WarmGenericFields(type);
        RecordCopier.WarmComponent(type);
        try
        {
            Archives.RawValues.Prepare(type);
        }
        // What cannot be readied now is made, or fails, where the archive first reads it.
        catch (Exception) { }
        foreach (var warm in typeWarmers)
        {
            if (isWarmer)
                StepAsideFromLongFrame();
            try
            {
                warm(type);
            }
            catch (Exception) { }
        }
    }

    // A field's collection of structs, such as a list of the game's records or a dictionary keyed by one, has code of
    // its own for that struct, which the first frame to fill it would otherwise compile: the field's type is warmed
    // once, with its routines, as the type's own are.
    private static void WarmGenericFields(Type type)
    {
        FieldInfo[] fields;
        try
        {
            fields = type.GetFields(Declared);
        }
        catch (Exception)
        {
            return;
        }
        foreach (var field in fields)
        {
            var fieldType = field.FieldType;
            if (
                !fieldType.IsConstructedGenericType
                || fieldType.ContainsGenericParameters
                || !fieldType.GenericTypeArguments.Any(argument => argument.IsValueType)
                || !WarmedInstantiations.TryAdd(fieldType, true)
            )
                continue;
            foreach (var method in MethodsOf(fieldType))
                Warm(method);
            foreach (var nested in NestedTypesOf(fieldType.GetGenericTypeDefinition(), fieldType.GenericTypeArguments))
            foreach (var method in MethodsOf(nested))
                Warm(method);
            foreach (var argument in fieldType.GenericTypeArguments)
                WarmComparers(argument);
        }
    }

    // The nested types of a generic type, its routines among them, take its type arguments, and so do theirs, as the
    // enumerator of a dictionary's values.
    private static IEnumerable<Type> NestedTypesOf(Type definition, Type[] arguments)
    {
        foreach (var nested in definition.GetNestedTypes(Declared))
        {
            if (!nested.IsGenericTypeDefinition || nested.GetGenericArguments().Length != arguments.Length)
                continue;
            Type? made = null;
            try
            {
                made = nested.MakeGenericType(arguments);
            }
            // One whose constraints the arguments do not meet is never made with them.
            catch (ArgumentException) { }
            if (made is null)
                continue;
            yield return made;
            foreach (var inner in NestedTypesOf(nested, arguments))
                yield return inner;
        }
    }

    // A dictionary keyed by a struct, or a set of them, compares its keys with the default comparer of that struct,
    // which the runtime picks on first use (one of its own for an enum) and compiles for the struct.
    private static void WarmComparers(Type argument)
    {
        if (!argument.IsValueType || argument.ContainsGenericParameters || !WarmedInstantiations.TryAdd(argument, true))
            return;
        // A tuple or another generic struct has code of its own for its arguments: its constructor, hash and equality.
        if (argument.IsConstructedGenericType)
        {
            foreach (var method in MethodsOf(argument))
                Warm(method);
            foreach (var inner in argument.GenericTypeArguments)
                WarmComparers(inner);
        }
        foreach (var comparer in new[] { typeof(EqualityComparer<>), typeof(Comparer<>) })
        {
            try
            {
                var made = comparer.MakeGenericType(argument);
                foreach (var method in MethodsOf(made))
                    Warm(method);
                if (made.GetProperty("Default")?.GetValue(null)?.GetType() is { } chosen && chosen != made)
                    foreach (var method in MethodsOf(chosen))
                        Warm(method);
            }
            // A struct that cannot stand as a type argument, such as a ref struct, has no comparer.
            catch (Exception error)
                when (error is ArgumentException or NotSupportedException or TargetInvocationException) { }
        }
        // An enum's comparer compares through a generic method of the runtime's, made for the enum at its first call.
        if (argument.IsEnum && EnumEquals is { } equals)
        {
            try
            {
                Warm(equals.MakeGenericMethod(argument));
            }
            catch (ArgumentException) { }
        }
    }

    private static readonly MethodInfo? EnumEquals = typeof(RuntimeHelpers).GetMethod(
        "EnumEquals",
        BindingFlags.NonPublic | BindingFlags.Static
    );

    // A base made for a struct, as a manager over the game's item records, has code of its own for that struct, which
    // the type's inherited calls would otherwise wait to compile. Each base is warmed once, with its first type.
    private static void WarmGenericBases(Type type)
    {
        for (var basis = type.BaseType; basis is not null; basis = basis.BaseType)
        {
            if (!basis.IsConstructedGenericType || !basis.GenericTypeArguments.Any(argument => argument.IsValueType))
                continue;
            if (WarmedInstantiations.TryAdd(basis, true))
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
        if (isWarmer)
            StepAsideFromLongFrame();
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

    // By the methods' tokens where the type's metadata gives them: asking reflection for a type's methods made an object
    // for each of them, and for each constructor, about 49 MB over the warm-up of a start, which took a fifth of the
    // start's allocations and their collections.
    private static void WarmDeclaredMethods(Type type)
    {
        if (TokensOf(type) is not { } tokens)
        {
            foreach (var method in MethodsOf(type))
                Warm(method);
            return;
        }
        var module = type.Module.ModuleHandle;
        foreach (var token in tokens)
        {
            if (isWarmer)
                StepAsideFromLongFrame();
            try
            {
                var method = module.ResolveMethodHandle(token);
                method.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method);
            }
            // As for the methods that reflection gives, one that cannot be compiled ahead waits for its call.
            catch (Exception) { }
        }
    }

    private static int[]? TokensOf(Type type) =>
        type.IsConstructedGenericType || type.ContainsGenericParameters || type.HasElementType ? null
        : DeclaredMethods.GetOrAdd(type.Module, ReadDeclaredMethods) is { } types
            ? types.GetValueOrDefault(type.MetadataToken)
        : null;

    // The same methods as the reflection's declared ones that Warm(MethodBase) keeps: neither abstract nor generic, and
    // with a body of their own.
    private static Dictionary<int, int[]>? ReadDeclaredMethods(Module module)
    {
        try
        {
            var assembly = module.Assembly;
            if (assembly.IsDynamic || assembly.Location is not { Length: > 0 } path || !File.Exists(path))
                return null;
            using var file = new PEReader(File.OpenRead(path));
            var metadata = file.GetMetadataReader();
            var types = new Dictionary<int, int[]>(metadata.TypeDefinitions.Count);
            List<int> kept = [];
            foreach (var handle in metadata.TypeDefinitions)
            {
                kept.Clear();
                foreach (var methodHandle in metadata.GetTypeDefinition(handle).GetMethods())
                {
                    var method = metadata.GetMethodDefinition(methodHandle);
                    if (
                        (method.Attributes & (MethodAttributes.Abstract | MethodAttributes.PinvokeImpl)) == 0
                        && (method.ImplAttributes & WithoutBody) == 0
                        && method.GetGenericParameters().Count == 0
                    )
                        kept.Add(MetadataTokens.GetToken(methodHandle));
                }
                types[MetadataTokens.GetToken(handle)] = [.. kept];
            }
            return types;
        }
        // The type's methods are then asked of reflection, whatever the file holds now: a fault here, on a warmer's
        // thread, would end the game.
        catch (Exception)
        {
            return null;
        }
    }

    // A repeatable run's frame waits here rather than finding the warmers at work one frame and not the next, as the
    // machine's speed would have it; the warmers, who step aside for a long frame, are told that none runs meanwhile.
    private static bool WaitUntilIdle()
    {
        Volatile.Write(ref frameStarted, 0);
        SpinWait.SpinUntil(() => !Warming);
        return true;
    }

    private static void StepAsideFromLongFrame()
    {
        while (
            Volatile.Read(ref frameStarted) is var started and not 0 && Stopwatch.GetElapsedTime(started) > FrameShare
        )
            Thread.Sleep(1);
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
