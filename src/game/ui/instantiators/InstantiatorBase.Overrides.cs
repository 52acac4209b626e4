using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using CorvaneModules.JSON;
using CorvaneModules.Localization;

namespace CorvaneModules.BriskUi;

public abstract partial class InstantiatorBase
{
    private static readonly ConcurrentDictionary<Type, (PropertyInfo, SerializeProperty)[]> Overridable = [];

    /// <summary>The objects given for the properties in <see cref="referenceNames"/>, at the same indices.</summary>
    public List<EngineObject?> references = [];

    public List<string> referenceNames = [];

    /// <summary>A JSON object from property names to values. A property that it leaves out is reset to its default.</summary>
    public string jsonString = "";

    public List<string> doNotLocalizeProperties = [];

    [NotAuthored]
    private List<ComponentPropertyInfo>? cachedProperties;

    public static List<ComponentPropertyInfo> GetSerializedProperties(SceneObject copy) =>
        [.. copy.Components.ToArray().SelectMany(GetSerializedPropertiesFromComponent)];

    // In plain loops, as is FindOverridable: a query over the tuples compiles its iterators for them at its first
    // use, which is in the frame that readies a level's start view (15 methods).
    public static List<ComponentPropertyInfo> GetSerializedPropertiesFromComponent(Component component)
    {
        var overridable = Overridable.GetOrAdd(component.GetType(), FindOverridable);
        var properties = new List<ComponentPropertyInfo>(overridable.Length);
        foreach (var (property, mark) in overridable)
            properties.Add(new(property, component, mark));
        return properties;
    }

    /// <summary>
    /// Reads on the thread pool which properties the instantiators will find on the copies of those classes, for
    /// copies about to be made for the first time: reading them takes 0.1 to 4 ms for each class the first time, in
    /// the frame that makes the copy.
    /// </summary>
    public static void ReadOverridesAhead(IReadOnlyCollection<Type> componentTypes)
    {
        var unread = componentTypes.Where(type => !Overridable.ContainsKey(type)).ToArray();
        if (unread.Length == 0)
            return;
        Task.Run(() =>
        {
            foreach (var type in unread)
                Overridable.GetOrAdd(type, FindOverridable);
        });
    }

    public List<ComponentPropertyInfo> GetCachedSerializedProperties(SceneObject copy) =>
        copy == instance ? cachedProperties ??= GetSerializedProperties(copy) : GetSerializedProperties(copy);

    public EngineObject? GetReference(string name) => references.ElementAtOrDefault(referenceNames.IndexOf(name));

    public void ApplyParameters(bool useCachedPropertyInfos) =>
        ApplyParametersAsHashtable(JsonText.ParseTable(jsonString), useCachedPropertyInfos);

    public void ApplyParametersAsHashtable(Hashtable? table, bool useCachedPropertyInfos)
    {
        if (GetInstance() is not { } copy)
            return;
        var template = GetTemplate();
        foreach (
            var info in useCachedPropertyInfos ? GetCachedSerializedProperties(copy) : GetSerializedProperties(copy)
        )
        {
            // A reference to the template itself says that the copy keeps its own, already re-pointed, one.
            var reference = GetReference(info.propertyInfo.Name);
            if (reference == null || reference != template)
                Apply(info, table?[info.propertyInfo.Name], reference);
        }
    }

    private static void Apply(ComponentPropertyInfo info, object? given, EngineObject? reference)
    {
        var (property, component, attribute) = info;
        var type = property.PropertyType;
        if (type == typeof(MethodReference))
            info.Set(new MethodReference(reference as SceneObject, (given ?? attribute.DefaultValue) as string));
        else if (info.IsReference)
            info.Set(Resolve(reference, type));
        else if (given == null && attribute.KeptWhenLeftOut)
            return;
        else if (given == null)
            info.Set(attribute.DefaultValue ?? (type == typeof(string) ? "" : null));
        else if (info.IsLocalized)
            info.Set(TextOf(given) is { Length: > 0 } text ? L.Get(text) : "");
        else if (type == typeof(string))
            info.Set(TextOf(given));
        else if (!OverrideText.SetPropertyFromString(component, property, TextOf(given)))
            info.Set(JsonSerializer.HashtableToObject(type, given as Hashtable));
    }

    private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static object? Resolve(EngineObject? reference, Type type)
    {
        object? value = reference;
        if (type == typeof(Transform))
            value = (reference as SceneObject)?.Transform;
        else if (type.IsAssignableTo(typeof(InstantiatorTraits)))
        {
            // Whichever of the two is created first.
            var maker = reference as Instantiator;
            if (maker?.GetInstance() == null)
                maker?.CreateInstance();
            value = maker?.GetInstance<InstantiatorTraits>();
        }
        return type.IsInstanceOfType(value) ? value : null;
    }

    private static (PropertyInfo, SerializeProperty)[] FindOverridable(Type componentType)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        List<(PropertyInfo Property, SerializeProperty)> found = [];
        for (var type = componentType; type != null; type = type.BaseType)
        {
            foreach (var property in type.GetProperties(Declared).OrderBy(property => property.MetadataToken))
                if (property.CanWrite && property.GetCustomAttribute<SerializeProperty>() is { } mark)
                    found.Add((property, mark));
            foreach (var (name, mark) in MarkedHere.GetValueOrDefault(type, []))
                found.Add((type.GetProperty(name, Declared)!, mark));
        }
        // The first of each name, the most derived: counted, then copied.
        HashSet<string> names = [];
        foreach (var entry in found)
            names.Add(entry.Property.Name);
        var distinct = new (PropertyInfo, SerializeProperty)[names.Count];
        names.Clear();
        var count = 0;
        foreach (var entry in found)
            if (names.Add(entry.Property.Name))
                distinct[count++] = entry;
        return distinct;
    }

    /// <summary>An overridable property of one component.</summary>
    public sealed record ComponentPropertyInfo(
        PropertyInfo propertyInfo,
        Component component,
        SerializeProperty attribute
    )
    {
        public bool IsLocalized =>
            attribute is SerializeLocalizableProperty && propertyInfo.PropertyType == typeof(string);

        public bool IsReference =>
            propertyInfo.PropertyType == typeof(Transform)
            || propertyInfo.PropertyType.IsAssignableTo(typeof(EngineObject));

        internal void Set(object? value) => attribute.Set(propertyInfo, component, value);
    }

    /// <summary>Lets an instantiator set a property. The content build reads it on the inert template for its default.</summary>
    [AttributeUsage(AttributeTargets.Property)]
    public class SerializeProperty(object? defaultValue = null) : Attribute
    {
        public object? DefaultValue => defaultValue;

        /// <summary>Whether a record that leaves the property out keeps the copy's own value, rather than the default.</summary>
        public virtual bool KeptWhenLeftOut => false;

        internal virtual void Set(PropertyInfo property, Component component, object? value) =>
            property.SetValue(component, value);
    }

    /// <summary>An overridable text, which is translated before it is set.</summary>
    public sealed class SerializeLocalizableProperty(object? defaultValue = null) : SerializeProperty(defaultValue);

    /// <summary>An overridable property without a default.</summary>
    public sealed class ReadOnlyProperty : SerializeProperty;
}
