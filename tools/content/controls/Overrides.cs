/*
 * Keeps, for each scene object, the properties that content gave it, until they can be applied.
 * Give collects the entries first; then SetOnButton sets them directly on the object's own button,
 * or Store writes them into an instantiator's JSON string and reference lists. Both convert values
 * through Read, which also gathers localized texts. Store needs the template's values in place,
 * because it copies those that were not given.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Corvane;
using CorvaneModules.BriskUi;
using CorvaneModules.JSON;
using Orvelind.Engine.Animation;
using static CorvaneModules.BriskUi.InstantiatorBase;

namespace Orvelind.Tools.Content;

/// <summary>The properties that content gives an object's copy, or its own button.</summary>
internal sealed class Overrides
{
    /// <summary>
    /// The keys are held weakly, so this table does not keep a scene object alive; each object gets
    /// the same instance on every call of Of.
    /// </summary>
    private static readonly ConditionalWeakTable<SceneObject, Overrides> Known = [];

    /// <summary>
    /// Ignoring case lets a key such as "receiver" match the property Receiver.
    /// </summary>
    private readonly Dictionary<string, Entry> given = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The given texts that will be translated.</summary>
    public List<(string Text, Location At)> Texts { get; } = [];

    public static Overrides Of(SceneObject owner) => Known.GetOrCreateValue(owner);

    /// <summary>
    /// Null when the instantiator is of neither kind or has no template set.
    /// </summary>
    public static SceneObject? TemplateOf(InstantiatorBase instantiator, ContentBuild build) =>
        instantiator is UIResourceInstantiator loader
            ? build.Find<SceneObject>(loader.resourcePath)
            : (instantiator as Instantiator)?.Template;

    /// <summary>
    /// A later entry replaces an earlier one of the same name, even if they differ in case.
    /// </summary>
    public void Give(Entry entry) => given[entry.Key] = entry;

    public void SetOnButton(SceneObject owner, ContentBuild build)
    {
        // Returning here keeps GetOrAdd from putting a button on an object that was given nothing.
        if (given.Count == 0)
            return;
        foreach (var info in GetSerializedPropertiesFromComponent(owner.GetOrAdd<UIButton>()))
            if (given.GetValueOrDefault(info.propertyInfo.Name) is { Value.IsNull: false } entry)
                info.propertyInfo.SetValue(info.component, Read(entry.Value, info, owner, build));
    }

    /// <summary>
    /// Writes the whole record, because a copy has every property reset that the record leaves out; but for those
    /// that the copy keeps when left out, such as a skeleton's animation, only what is given.
    /// </summary>
    public void Store(InstantiatorBase instantiator, ContentBuild build)
    {
        // A missing template matters only if something was given; otherwise there is nothing to
        // write.
        if (TemplateOf(instantiator, build) is not { } template)
        {
            if (given.Values.FirstOrDefault() is { } orphan)
                throw orphan.At.Error($"'{instantiator.Name}' has no template to give '{orphan.Key}' to");
            return;
        }
        // The record is keyed by name alone, so where several components share a property name,
        // the first one stands for them.
        var properties = GetSerializedProperties(template).DistinctBy(info => info.propertyInfo.Name).ToList();
        var names = properties.ConvertAll(info => info.propertyInfo.Name);
        // Strays are reported, not thrown, so the remaining properties are still written.
        foreach (var stray in given.Values.ExceptBy(names, entry => entry.Key, StringComparer.OrdinalIgnoreCase))
            build.Report(stray.At.Unknown($"property of {template.Name}", stray.Key, names));

        // Starts from what the record already holds; the loop leaves those entries alone unless
        // content gives a new value.
        var table = JsonText.ParseTable(instantiator.jsonString) ?? [];
        foreach (var info in properties)
        {
            var name = info.propertyInfo.Name;
            // An entry with a null value counts as not given and falls through to the branches
            // below.
            if (given.GetValueOrDefault(name) is { Value.IsNull: false } entry)
                build.Guard(
                    entry.At,
                    () =>
                        Put(
                            name,
                            CheckSkeletonName(Read(entry.Value, info, instantiator.SceneObject, build), info, entry)
                        )
                );
            else if (
                table.ContainsKey(name)
                || instantiator.referenceNames.Contains(name)
                || info.attribute.KeptWhenLeftOut
            )
                continue;
            else if (info.IsReference || info.propertyInfo.PropertyType == typeof(MethodReference))
                Put(name, template); // What the template points at lies in the template; the copy keeps its own.
            else
                Put(name, ValueOnTemplate(info, build));
        }
        // Must follow the loop, since Put fills only the local table.
        instantiator.jsonString = JsonText.Write(table);

        // A name given to the skeletons on the template's root must be one that at least one of them has.
        object? CheckSkeletonName(object? value, ComponentPropertyInfo info, Entry entry)
        {
            if (
                info.propertyInfo.GetCustomAttribute<SkeletonNameAttribute>() is not { } mark
                || value is not string { Length: > 0 } name
            )
                return value;
            // An empty list, as when the root has no skeleton with data, turns the check off. An
            // unknown name is reported but still returned and stored.
            var known = template
                .Components.ToArray()
                .OfType<SkeletonPlayer>()
                .Select(player => player.Data)
                .OfType<SkeletonData>()
                .SelectMany(mark.NamesIn)
                .Distinct()
                .ToList();
            if (known.Count > 0 && !known.Contains(name))
                build.Report(entry.At.Unknown($"{template.Name} {mark.Kind}", name, known));
            return value;
        }

        void Put(string name, object? value)
        {
            // A handler is split in two: for "Panel.Close" the table gets "Close" under the
            // property's name, and Panel goes on as the reference.
            if (value is MethodReference call)
                (table[name], value) = (call.message, call.receiver);
            if (((value as Transform)?.SceneObject ?? value) is EngineObject reference)
            {
                // The name and the object are matched by position, so both lists must grow
                // together.
                instantiator.referenceNames.Add(name);
                instantiator.references.Add(reference);
            }
            else if (value != null)
                table[name] = ToJson(value);
        }
    }

    /// <summary>
    /// Simple values are stored as culture-independent text: 1.5 becomes "1.5" and true becomes
    /// "True". The colour case comes first to get its own format.
    /// </summary>
    private static object? ToJson(object value) =>
        value switch
        {
            Color color => OverrideText.ColorToString(color),
            IConvertible simple => simple.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => JsonSerializer.ObjectToHashtable(value),
        };

    private static object? ValueOnTemplate(ComponentPropertyInfo info, ContentBuild build)
    {
        try
        {
            return info.propertyInfo.GetValue(info.component);
        }
        catch (TargetInvocationException failure)
        {
            // Reflection wraps what a getter throws, so the base exception supplies the useful
            // message, and the error points at the template's component.
            throw build
                .OriginOf(info.component)
                .Error(
                    $"'{info.propertyInfo.Name}' must be readable on the template, but: {failure.GetBaseException().Message}"
                );
        }
    }

    private object? Read(Node value, ComponentPropertyInfo info, SceneObject owner, ContentBuild build)
    {
        var type = info.propertyInfo.PropertyType;
        // Handlers are searched for from the owner and need no binder.
        if (type == typeof(MethodReference))
            return HandlerSearch.Find(value, owner);
        if (info.IsLocalized)
            Texts.Add((value.Text, value.At));
        // The owner is where a reference by name starts its search. It is cleared even after a
        // failure, so that the next read does not search from this object.
        build.Binder.Owner = owner;
        try
        {
            return build.Binder.Read(
                value,
                type.IsAssignableTo(typeof(InstantiatorTraits)) ? typeof(Instantiator) : type
            );
        }
        finally
        {
            build.Binder.Owner = null;
        }
    }
}
