using ECS;
using Match3.Logic;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Pieces;

/// <summary>Lets an <see cref="EntityTemplate"/> name its logic components as keys, which extend the inherited ones.</summary>
public sealed class LogicComponentKeys : IShorthand
{
    public bool TryBind(object target, Entry entry, Binder binder)
    {
        if (target is not EntityTemplate { Components: var components } || !char.IsUpper(entry.Key[0]))
            return false;

        var type = LogicJson.ComponentNamed(entry.Key, entry.At);
        var component = components.Find(known => known.Name == entry.Key);
        if (component is null)
        {
            // Hittable stays last: a piece then joins the systems that react to hits in their own order.
            var hittable = components.FindIndex(known => known.Name == nameof(Hittable));
            components.Insert(hittable < 0 ? components.Count : hittable, component = new() { Name = entry.Key });
        }
        if (entry.Value.Entries.Count > 0)
            component.Json = LogicJson.Fill(component.Json.hashtableFromJson() ?? [], type, entry.Value).toJson();
        return true;
    }
}
