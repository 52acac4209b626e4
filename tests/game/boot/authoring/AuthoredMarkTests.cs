using System.Reflection;
using CorvaneModules.BriskUi;
using Moravel.Booting;
using Orvelind.Platform.Billing;

namespace Orvelind.Game.Tests;

/// <summary>
/// Content sets only the authored members, those marked <see cref="AuthoredAttribute"/> or declared in a class so
/// marked, so a public field that is neither is not set nor copied: every public mutable field of a component, an
/// asset or a record that either holds is authored or says <see cref="NotAuthoredAttribute"/>, so that none is left
/// out by accident and none turns into run-time state unseen.
/// </summary>
public sealed class AuthoredMarkTests
{
    // The game, the engine, the core kit and the platform layer: every assembly of ours that holds components.
    private static readonly Assembly[] Ours =
    [
        typeof(Boot).Assembly,
        typeof(Component).Assembly,
        typeof(FiberCtrl).Assembly,
        typeof(LocalBilling).Assembly,
    ];

    [Fact]
    public void EveryPublicMutableFieldOfWhatContentFillsSaysWhetherContentSetsIt()
    {
        var unmarked = FilledTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsInitOnly && !field.FieldType.IsAssignableTo(typeof(Delegate)))
            .Where(field => !IsAuthored(field) && !field.IsDefined(typeof(NotAuthoredAttribute)))
            .Select(field => $"{field.DeclaringType!.FullName}.{field.Name}")
            .Order()
            .ToList();

        Assert.True(
            unmarked.Count == 0,
            $"{unmarked.Count} unmarked:{Environment.NewLine}{string.Join(Environment.NewLine, unmarked)}"
        );
    }

    [Fact]
    public void TheScanSeesComponentsAssetsAndRecordsOfEveryAssemblyAndMarkedFieldsOfBothKinds()
    {
        var types = FilledTypes();
        Assert.All(Ours, assembly => Assert.Contains(types, type => type.Assembly == assembly));
        Assert.Contains(typeof(UIFontStyle), types);
        Assert.Contains(typeof(UIAtlas.Sprite), types);
        var fields = types
            .SelectMany(type => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            .ToList();
        Assert.Contains(fields, field => field.IsDefined(typeof(AuthoredAttribute)));
        Assert.Contains(fields, field => !field.IsDefined(typeof(AuthoredAttribute)) && IsAuthored(field));
        Assert.Contains(fields, field => field.IsDefined(typeof(NotAuthoredAttribute)));
    }

    private static bool IsAuthored(FieldInfo field) =>
        AuthoredMembers.Of(field.DeclaringType!).Any(member => member.Field == field);

    /// <summary>
    /// Components and assets, the records that their authored members hold (in lists, arrays and tables too), and
    /// every class of ours that may stand for one of those, as a tag in content picks a subclass; and their bases.
    /// </summary>
    private static HashSet<Type> FilledTypes()
    {
        var all = Ours.SelectMany(assembly => assembly.GetTypes()).ToList();
        HashSet<Type> found = [];
        var pending = new Queue<Type>(
            all.Where(type => type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Asset)))
        );
        while (pending.TryDequeue(out var type))
        {
            if (!found.Add(type))
                continue;
            if (type.BaseType is { } baseType && Ours.Contains(baseType.Assembly))
                pending.Enqueue(Open(baseType));
            foreach (var member in AuthoredMembers.Of(type))
            foreach (var held in Held(member.Type).Select(Open).Where(held => Ours.Contains(held.Assembly)))
            foreach (var each in all.Where(candidate => IsOrStandsFor(candidate, held)))
                pending.Enqueue(each);
        }
        return found;
    }

    private static Type Open(Type type) => type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type;

    private static bool IsOrStandsFor(Type candidate, Type held) =>
        candidate == held
        || candidate.IsAssignableTo(held)
        || held.IsGenericTypeDefinition
            && candidate.BaseType is { IsConstructedGenericType: true } baseType
            && baseType.GetGenericTypeDefinition() == held;

    private static IEnumerable<Type> Held(Type type) =>
        type.IsArray ? Held(type.GetElementType()!)
        : type.IsGenericType
        && (type.IsAssignableTo(typeof(IEnumerable)) || type.GetGenericTypeDefinition() == typeof(Nullable<>))
            ? type.GetGenericArguments().SelectMany(Held)
        : type.IsPrimitive || type.IsEnum || type.IsGenericParameter ? []
        : [type];
}
