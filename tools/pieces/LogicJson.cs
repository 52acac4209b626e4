/*
 * Checks YAML nodes against the game's own types and converts them to the values that entity JSON
 * holds. ComponentNamed finds the type behind a key; Fill then matches each entry of a map to a
 * serialized member and hands its value to Read. Read chooses a form by the member's type and
 * calls Fill again for nested records. A name or shape that does not fit throws an error placed at
 * the YAML that caused it.
 */
using ECS;
using Match3.Logic;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Pieces;

/// <summary>Turns YAML into the entity JSON that pieces and levels are stored as, refusing what the game would ignore.</summary>
public static class LogicJson
{
    public static Type ComponentNamed(string name, Location at) =>
        ComponentHelper.FindType(name)
        ?? throw at.Unknown(
            "logic component",
            name,
            Enumerable
                .Range(0, ComponentHelper.NumberOfComponents)
                .Select(i => ComponentHelper.GetTypeFromIndex(i).Name)
        );

    /// <summary>Writes the members that a map names, by property name or by stored key, into a record's table.</summary>
    public static EntityJsonObject Fill(EntityJsonObject table, Type type, Node map)
    {
        var members = EntitySerializer.PropertiesOf(type);
        foreach (var entry in map.Entries)
        {
            var member =
                members.FirstOrDefault(one => Same(one.Name, entry.Key) || Same(one.Info.Name, entry.Key))
                ?? throw entry.At.Unknown($"{type.Name} member", entry.Key, members.Select(one => one.Info.Name));
            // The value goes under the stored key whichever spelling matched, and the table is
            // changed in place, so members that the map leaves out keep what they had.
            table[member.Name] = Read(entry.Value, member.Info.PropertyType);
        }
        return table;
    }

    private static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The order of the arms matters: a scalar for a list of points is a drawn pattern and must be
    /// caught before the generic arm, which reads a sequence item by item. A type that no arm
    /// claims is filled as a nested record.
    /// </summary>
    private static object? Read(Node node, Type type) =>
        type switch
        {
            _ when type == typeof(string) => node.Text,
            _ when type == typeof(int) => node.Integer,
            _ when type == typeof(float) => node.Number,
            _ when type == typeof(bool) => node.Flag,
            { IsEnum: true } => ReadEnum(node, type),
            _ when type == typeof(EntityType) => Table(new EntityType(node.Text)),
            _ when type == typeof(Point) => node.Items is [var x, var y]
                ? Table(new Point(x.Integer, y.Integer))
                : throw node.At.Error("expected [x, y]"),
            _ when type == typeof(List<Point>) && node is ScalarNode => ReadPattern(node),
            _ when type == typeof(Hittable.HitTypeInfo) && node is ScalarNode => new EntityJsonObject
            {
                [nameof(Hittable.HitTypeInfo.Type)] = ReadEnum(node, typeof(Hittable.HitType)),
            },
            _ when type == typeof(Attacker.ObjectAsJson) => ReadAttack(node),
            { GenericTypeArguments: [var item] } => node.Items.Select(one => Read(one, item)).ToList(),
            _ => Fill([], type, node),
        };

    private static EntityJsonObject? Table(object record) => EntitySerializer.ObjectToHashtable(record);

    /// <summary>
    /// Only exact names pass, in their own case, as IsDefined looks text up among the names; a
    /// number is refused. The cast needs an enum that is based on int.
    /// </summary>
    private static int ReadEnum(Node node, Type type) =>
        Enum.IsDefined(type, node.Text)
            ? (int)Enum.Parse(type, node.Text)
            : throw node.At.Unknown(type.Name, node.Text, Enum.GetNames(type));

    /// <summary>The offsets of the x's from the middle of a square that is drawn with a slash between its rows.</summary>
    private static List<object?> ReadPattern(Node node)
    {
        var rows = node.Text.Split('/');
        if (rows.Length % 2 == 0 || rows.Any(row => row.Length != rows.Length || row.Trim('x', '.').Length > 0))
            throw node.At.Error("expected a square of x and . with a middle, such as .x./xxx/.x.");
        var reach = rows.Length / 2;
        // Rows are read downwards while y points up: in .x./xxx/.x. the reach is 1, so the top x,
        // at row 0 and index 1, becomes (0, 1).
        return
        [
            .. from row in rows.Index()
            from mark in row.Item.Index()
            where mark.Item == 'x'
            select Table(new Point(mark.Index - reach, reach - row.Index)),
        ];
    }

    /// <summary>
    /// The map must hold exactly one entry, whose key names a target group. Its value is filled as
    /// that group's type and kept as JSON text inside the outer record.
    /// </summary>
    private static EntityJsonObject? ReadAttack(Node node) =>
        node.Entries is [var group] && AttackTargetGroupSerializedAttribute.GetTypeFromName(group.Key) is { } type
            ? Table(new Attacker.ObjectAsJson { Id = group.Key, Json = Fill([], type, group.Value).toJson() })
            : throw node.At.Error("expected one of Points, Line, ForwardRay, AllOfColor, AllCells and EvaluatedTarget");
}
