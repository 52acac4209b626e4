using System.Reflection;
using System.Runtime.CompilerServices;
using Orvelind.Engine;

namespace Orvelind.Testing;

/// <summary>
/// Reads the seams of the game's own assemblies, every static field and auto-property that code outside its holder
/// may set, so that a test can tell which of them it left changed. A holder registered with <see cref="StaticState"/> is
/// trusted to go back by its own reset; any other that differs afterwards forgot to register. What a holder keeps to
/// itself, such as a count of ids, is its own business.
/// </summary>
public static class StaticSeams
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // The assemblies of src/, which a test project may or may not refer to.
    private static readonly string[] OwnAssemblies =
    [
        "Orvelind.Engine",
        "com.corvanegames.core",
        "Orvelind.Platform",
        "Assembly-Tarnel",
        "Orvelind",
    ];

    private static readonly Lazy<Seam[]> Own = new(() => Find(OwnAssemblies.SelectMany(Load)));

    /// <summary>The holders of the game's own seams, each read once, so that a holder that registers has done so.</summary>
    public static List<(Type Holder, string Seam)> Holders() =>
        [.. Own.Value.Where(seam => seam.Read() is var _).Select(seam => (seam.Holder, seam.Name))];

    /// <summary>
    /// The holders of an <c>Instance</c> or <c>Current</c> that only the holder sets, as a manager that keeps the one it
    /// made: no test sets it, but each that builds one leaves it behind for the next, so it registers a reset too.
    /// </summary>
    public static List<(Type Holder, string Seam)> SelfKeptInstances() =>
        [
            .. OwnAssemblies
                .SelectMany(Load)
                .SelectMany(Types)
                .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
                .SelectMany(holder =>
                    holder
                        .GetProperties(Statics | BindingFlags.DeclaredOnly)
                        .Where(property =>
                            property is { Name: "Instance" or "Current", SetMethod.IsPrivate: true }
                            && property.GetMethod?.GetCustomAttribute<CompilerGeneratedAttribute>() is not null
                        )
                        .Select(property =>
                        {
                            RuntimeHelpers.RunClassConstructor(holder.TypeHandle);
                            return (holder, $"{holder.Name}.{property.Name}");
                        })
                ),
        ];

    /// <summary>The values of the game's own seams now.</summary>
    public static Snapshot Take() => Take(Own.Value);

    /// <summary>The values of the seams of these assemblies now.</summary>
    public static Snapshot Take(IEnumerable<Assembly> assemblies) => Take(Find(assemblies));

    /// <summary>Fails, naming each seam that differs from the snapshot and whose holder registered no reset.</summary>
    public static void AssertUnchanged(Snapshot before)
    {
        if (Forgotten(before) is [_, ..] forgotten)
            throw new InvalidOperationException(
                "Left changed by the test, by holders that register no reset with StaticState: "
                    + string.Join(", ", forgotten)
            );
    }

    /// <summary>The seams, as Holder.Member, that differ from the snapshot and whose holder registered no reset.</summary>
    public static List<string> Forgotten(Snapshot before) =>
        [
            .. before
                .Values.Where(entry =>
                    !StaticState.IsRegistered(entry.Seam.Holder) && !Same(entry.Value, entry.Seam.Read())
                )
                .Select(entry => entry.Seam.Name),
        ];

    private static Snapshot Take(Seam[] seams) => new([.. seams.Select(seam => (seam, seam.Read()))]);

    private static bool Same(object? before, object? now) =>
        ReferenceEquals(before, now)
        || (before is not null && (before.GetType().IsValueType || before is string) && before.Equals(now));

    private static IEnumerable<Assembly> Load(string name)
    {
        try
        {
            return [Assembly.Load(name)];
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }

    private static Seam[] Find(IEnumerable<Assembly> assemblies) =>
        [
            .. assemblies
                .SelectMany(Types)
                // The compiler's own caches of lambdas and of the like are nobody's state.
                .Where(type =>
                    !type.ContainsGenericParameters
                    && !type.Name.StartsWith('<')
                    && type.GetCustomAttribute<CompilerGeneratedAttribute>() is null
                )
                .SelectMany(SeamsOf),
        ];

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    private static IEnumerable<Seam> SeamsOf(Type holder)
    {
        foreach (var field in holder.GetFields(Statics | BindingFlags.DeclaredOnly))
            if (
                !field.IsLiteral
                && !field.IsInitOnly
                && !field.IsPrivate
                && !field.IsFamily
                && field.GetCustomAttribute<ThreadStaticAttribute>() is null
                && !field.FieldType.IsByRefLike
                && !field.Name.EndsWith("k__BackingField", StringComparison.Ordinal)
            )
                yield return new Seam(holder, field.Name, field.GetValue);
        foreach (var property in holder.GetProperties(Statics | BindingFlags.DeclaredOnly))
            // A property that reads something else, such as the preferences, is that other holder's state.
            if (
                property is { CanRead: true, SetMethod.IsPrivate: false }
                && property.GetMethod?.GetCustomAttribute<CompilerGeneratedAttribute>() is not null
                && !property.PropertyType.IsByRefLike
            )
                yield return new Seam(holder, property.Name, _ => property.GetValue(null));
    }

    /// <summary>The values that a set of seams had at one moment.</summary>
    public sealed class Snapshot(List<(Seam Seam, object? Value)> values)
    {
        internal List<(Seam Seam, object? Value)> Values { get; } = values;
    }

    /// <summary>A static member of a holder, and how to read it.</summary>
    public sealed record Seam(Type Holder, string Member, Func<object?, object?> Reader)
    {
        public string Name => $"{Holder.Name}.{Member}";

        public object? Read()
        {
            try
            {
                return Reader(null);
            }
            // A getter that refuses while nothing is installed reads as the same refusal each time.
            catch (TargetInvocationException refused)
            {
                return refused.InnerException?.GetType();
            }
            catch (TypeInitializationException broken)
            {
                return broken.GetType();
            }
        }
    }
}
