/*
 * Duplicates a scene object with its children and components in two passes. The first builds the
 * new nodes and attaches bare components, noting the counterpart of each original; the second
 * fills in the components' authored members. Compiled code from RecordCopier sends members that
 * are not plain back through CopyValue, which looks references up in those notes. The notes belong
 * to one run, and members must wait until the tree is complete, since they may refer to objects
 * further down it.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Orvelind.Engine;

/// <summary>One copy of an object tree in the making. References inside the tree are re-pointed; those that leave it are kept.</summary>
internal sealed class TreeCopy
{
    /// <summary>
    /// Keyed by identity, so two records that compare equal still get a twin each.
    /// </summary>
    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> components = [];

    /// <summary>Returns the copy inactive, so that no callback has run yet.</summary>
    public SceneObject Run(SceneObject original, Transform? parent)
    {
        var root = CopyNode(original, null, parent?.SceneObject.IsTemplate ?? false, active: false);
        foreach (var (from, to) in components)
            from.Class.Copier.CopyMembers(from, to, this);
        // Last, because the parent may lie inside the original.
        root.Transform.SetParent(parent, keepWorld: false);
        return root;
    }

    /// <summary>
    /// Chooses by runtime type, with structs arriving boxed. If A holds its child B and an outsider
    /// C, the copy of A holds B's counterpart but C itself, which has no entry. Arrays of several
    /// dimensions are cloned with their elements shared.
    /// </summary>
    public object? CopyValue(object? value) =>
        value switch
        {
            null or string or Asset => value,
            EngineObject or Transform => counterparts.GetValueOrDefault(value, value),
            Array array => CopyItems((IList)array.Clone(), array.Rank == 1 ? array.GetType().GetElementType() : null),
            IList list when IsGeneric(list, typeof(List<>)) => CopyItems(
                (IList)Activator.CreateInstance(list.GetType(), list)!,
                list.GetType().GenericTypeArguments[0]
            ),
            IDictionary table when table.GetType().IsGenericType => CopyTable(table),
            _ => CopyRecord(value),
        };

    /// <summary>
    /// Matches the exact generic type, so a class derived from it does not pass.
    /// </summary>
    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    private SceneObject CopyNode(SceneObject original, Transform? parent, bool isTemplate, bool active)
    {
        var node = new SceneObject(original.Name, parent, isTemplate, active) { Layer = original.Layer };
        node.Transform.LocalPosition = original.Transform.LocalPosition;
        node.Transform.LocalRotation = original.Transform.LocalRotation;
        node.Transform.LocalScale = original.Transform.LocalScale;
        counterparts[original] = node;
        counterparts[original.Transform] = node.Transform;
        foreach (var component in original.Components)
        {
            var twin = node.Attach(component.Class);
            twin.Enabled = component.Enabled;
            counterparts[component] = twin;
            components.Add((component, twin));
        }
        // Children keep their own active flag; the root's alone is forced off by Run.
        foreach (var child in original.Transform.Children)
            CopyNode(child.SceneObject, node.Transform, isTemplate, child.SceneObject.ActiveSelf);
        return node;
    }

    /// <summary>
    /// Expects a fresh shallow copy, because it replaces the items in place.
    /// </summary>
    private IList CopyItems(IList items, Type? itemType)
    {
        if (items.Count > 0 && itemType != null && !RecordCopier.IsPlain(itemType))
            for (var i = 0; i < items.Count; i++)
                items[i] = CopyValue(items[i]);
        return items;
    }

    /// <summary>
    /// Keys are copied too, so a key inside the tree becomes its counterpart.
    /// </summary>
    private IDictionary CopyTable(IDictionary table)
    {
        var twin = (IDictionary)Activator.CreateInstance(table.GetType())!;
        foreach (DictionaryEntry entry in table)
            twin[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return twin;
    }

    // A class that content cannot fill member by member is a value in its own right, and is shared.
    private object CopyRecord(object record)
    {
        // A record reached by two paths stays one shared record in the copy.
        if (counterparts.TryGetValue(record, out var twin))
            return twin;
        var copier = RecordCopier.Of(record.GetType());
        if (!copier.HasMembers || !(record is ValueType || copier.CanCreate))
            return record;
        // Noted before its members are copied, so a record that leads back to itself finds its
        // twin instead of recursing without end. A struct gets a new box, already holding its
        // values.
        twin = counterparts[record] = record is ValueType ? RuntimeHelpers.GetObjectValue(record) : copier.Create();
        copier.CopyMembers(record, twin, this);
        return twin;
    }
}
