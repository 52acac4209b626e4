/*
 * Makes an object of a type that the binder's earlier rules left alone; as the last rule it
 * returns a value or throws. Read first tries a single word as a preset or through Parse. A map
 * then changes a copy of the current value or a new object from Create, and Populate sets the
 * members. Lists and remaining single values go to Construct, which matches them by position to
 * constructor parameters or, failing that, to fields.
 */
using System.Globalization;
using System.Reflection;
using Orvelind.Engine.Archives;

namespace Orvelind.Tools.Content;

/// <summary>Reads a nested record: from a map of members, a list of constructor arguments, or one value.</summary>
internal static class RecordBinding
{
    private const BindingFlags Static = BindingFlags.Public | BindingFlags.Static;

    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. Nested objects stay shared with the
    /// source, but a nested record named in the map is copied in its turn when Populate binds it.
    /// </summary>
    private static readonly MethodInfo ShallowCopy = typeof(object).GetMethod(
        nameof(MemberwiseClone),
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    public static object Read(Node node, Type type, object? current, Binder binder)
    {
        if (node is ScalarNode scalar && ReadWord(scalar, type) is { } named)
            return named;

        // A copy, because the value so far may be a default that every instance shares.
        var record =
            node is MapNode && type.IsInstanceOfType(current) && current is not EngineObject
                ? ShallowCopy.Invoke(current, null)
                : null;
        // With a current value to copy the concrete type is known, so a map needs no tag to change
        // it.
        if (record == null && type.IsAbstract)
            throw node.At.Error(
                $"say which {type.Name} this is with a tag, such as !{binder.Types.Concrete(type).FirstOrDefault()?.Name}"
            );
        if (node is not MapNode)
            return Construct(node, type, binder);

        // Create takes the keys it used as arguments out of node, so that Populate does not bind
        // them a second time.
        record ??= Create(ref node, type, binder);
        binder.Build.SetOrigin(record, null, node.At);
        binder.Populate(record, node);
        return record;
    }

    // A class that wants constructor arguments takes them from the keys of the same names.
    private static object Create(ref Node map, Type type, Binder binder)
    {
        // A local function cannot capture a ref parameter, so the entries are held in a local.
        var entries = map.Entries;
        Entry? Given(ParameterInfo parameter) =>
            entries.FirstOrDefault(entry => entry.Key.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase));

        // Of the constructors whose required parameters are all given, the longest wins, so that
        // as many keys as possible can reach it.
        var constructor = type.GetConstructors()
            .Where(candidate =>
                candidate.GetParameters().All(parameter => parameter.IsOptional || Given(parameter) != null)
            )
            .MaxBy(candidate => candidate.GetParameters().Length);
        if (constructor == null || type.GetConstructor(Type.EmptyTypes) != null)
            return StoredTypes.Create(type);

        var parameters = constructor.GetParameters();
        map = map.Without([.. parameters.Select(parameter => Given(parameter)?.Key).OfType<string>()]);
        // Type.Missing makes reflection fill in the parameter's default, which null would not do.
        return constructor.Invoke([
            .. parameters.Select(parameter =>
                Given(parameter) is { } entry ? binder.Read(entry.Value, parameter.ParameterType) : Type.Missing
            ),
        ]);
    }

    /// <summary>
    /// Presets come before Parse, so a name such as zero is never parsed as text. Null means that
    /// the type offers neither, and Read goes on.
    /// </summary>
    private static object? ReadWord(ScalarNode word, Type type)
    {
        if (
            Presets(type)
                .FirstOrDefault(preset => preset.Name.Equals(word.Value, StringComparison.OrdinalIgnoreCase)) is
            { } found
        )
            return found is FieldInfo field ? field.GetValue(null) : ((PropertyInfo)found).GetValue(null);
        return type.GetMethod("Parse", Static, [typeof(string), typeof(IFormatProvider)])
            ?.Invoke(null, [word.Value, CultureInfo.InvariantCulture]);
    }

    private static IEnumerable<MemberInfo> Presets(Type type) =>
        type.GetMembers(Static)
            .Where(member => ((member as FieldInfo)?.FieldType ?? (member as PropertyInfo)?.PropertyType) == type);

    private static object Construct(Node node, Type type, Binder binder)
    {
        var values = node.Items;
        // Two values prefer a constructor of two parameters to one with an optional third; at
        // equal length one that starts with a string goes first. Spans cannot be passed by
        // reflection, and a parameter of the type itself would have a single value read as that
        // type again without end.
        var constructor = type.GetConstructors()
            .Where(candidate =>
                candidate.GetParameters() is var parameters
                && parameters.Length >= values.Count
                && parameters.Skip(values.Count).All(parameter => parameter.IsOptional)
                && !parameters.Any(parameter => parameter.ParameterType.IsByRefLike || parameter.ParameterType == type)
            )
            .OrderBy(candidate => candidate.GetParameters().Length)
            .ThenBy(candidate => candidate.GetParameters().FirstOrDefault()?.ParameterType != typeof(string))
            .FirstOrDefault();
        if (constructor != null)
            return constructor.Invoke([
                .. constructor
                    .GetParameters()
                    .Select(
                        (parameter, i) =>
                            i < values.Count ? binder.Read(values[i], parameter.ParameterType) : Type.Missing
                    ),
            ]);

        var fields = Members.FieldsOf(type);
        // One word can fill a type with a single field and no presets; otherwise it counts as an
        // unknown preset name.
        if (node is ScalarNode && (fields.Count != 1 || Presets(type).Any()))
            throw node.At.Unknown(type.Name, node.Text, Presets(type).Select(preset => preset.Name));
        if (values.Count > fields.Count)
            throw node.At.Error($"a {type.Name} has only {string.Join(", ", Members.KeysOf(type))}");
        var record = StoredTypes.Create(type);
        binder.Build.SetOrigin(record, null, node.At);
        // Zip stops at the last value, so later fields keep what Create gave them.
        foreach (var (field, value) in fields.Zip(values))
            field.SetValue(record, binder.Read(value, field.FieldType));
        return record;
    }
}
