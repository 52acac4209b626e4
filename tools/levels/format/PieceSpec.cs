/*
 * Pairs a kind's template with a table of values per component, and turns the pair into the JSON
 * that a level stores. Read takes the kind from the first word, lets Qualify place each further
 * word in a component, then applies the component entries of a map. Type and At serialise the
 * table when they are called, so a change made through ValuesOf shows in later results but not in
 * earlier ones.
 */
using ECS;
using Match3.Logic;
using Orvelind.Tools.Content;
using Orvelind.Tools.Pieces;

namespace Orvelind.Tools.Levels;

/// <summary>A kind with the values that a level gives it, written as "Rock 2", "Cookie Red" or a map with a `kind`.</summary>
public sealed class PieceSpec(string id, EntityTemplate template, EntityJsonObject values)
{
    public string Id => id;

    public EntityTemplate Template => template;

    public EntityType Type => new(id, values.Count > 0 ? values.toJson() : "");

    /// <summary>The same values in a table of their own.</summary>
    public PieceSpec Copy() => new(id, template, EntityJsonObject.Parse(values.toJson()));

    public static PieceSpec Read(Node node, IReadOnlyDictionary<string, EntityTemplate> kinds)
    {
        // A double space gives an empty word, which Qualify refuses.
        var words = (node is MapNode ? node.Require("kind") : node).Text.Split(' ');
        var template = kinds.GetValueOrDefault(words[0]) ?? throw node.At.Unknown("piece kind", words[0], kinds.Keys);
        var spec = new PieceSpec(words[0], template, []);
        foreach (var word in words.Skip(1))
            spec.Qualify(word, node.At);
        if (node is MapNode)
            foreach (var entry in node.Without("kind").Entries)
                LogicJson.Fill(spec.ValuesOf(entry.Key), LogicJson.ComponentNamed(entry.Key, entry.At), entry.Value);
        return spec;
    }

    /// <summary>The stored members of one component, to be changed in place.</summary>
    public EntityJsonObject ValuesOf(string component)
    {
        // Asking is enough to add an empty record, which then goes into the JSON; Find looks
        // without adding.
        if (values.FindRecord(component) is not { } members)
            values[component] = members = [];
        return members;
    }

    public object? Find(string component, string key) => values.FindRecord(component)?.GetValueOrDefault(key);

    public Level.Element At(Point position)
    {
        var placed = new EntityJsonObject { [nameof(BoardPosition)] = EntitySerializer.ObjectToHashtable(position) };
        // Copied after the position, so a BoardPosition among the values would replace the one
        // given.
        foreach (var (component, members) in values)
            placed[component] = members;
        return new() { id = id, json = placed.toJson() };
    }

    private void Qualify(string word, Location at)
    {
        // `number` is 0 when the word is not a number, so the Health test fails for `Red` as it
        // does for `Rock 0`. A kind with both components gives the number to Gatherer. IsDefined
        // compares a text with the names of the enum, so digits that get that far are refused too.
        if (int.TryParse(word, out var number) && template.HasComponent<Gatherer>())
            ValuesOf(nameof(Gatherer))["gathererGoal"] = number;
        else if (number > 0 && template.HasComponent<Health>())
            ValuesOf(nameof(Health))[nameof(Health.Hitpoints)] = number;
        else if (template.HasComponent<Colorable>() && Enum.IsDefined(typeof(Colorable.ColorType), word))
            ValuesOf(nameof(Colorable))[nameof(Colorable.Color)] = (int)Enum.Parse<Colorable.ColorType>(word);
        else if (template.HasComponent<Rotatable>() && Enum.IsDefined(typeof(Rotatable.DirectionType), word))
            ValuesOf(nameof(Rotatable))[nameof(Rotatable.Direction)] = (int)Enum.Parse<Rotatable.DirectionType>(word);
        else
            throw at.Error($"'{word}' is no strength, colour or direction that a {id} can have");
    }
}
