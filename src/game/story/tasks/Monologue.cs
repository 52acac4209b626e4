using CorvaneModules.Localization;

namespace CorvaneModules.RurezeStory;

/// <summary>A line that a character says outside any task.</summary>
public sealed class Monologue
{
    [Authored, LocalizedStringField]
    public string Text { get; set; } = "";

    public string GetTextLocalized() => L.Get(Text);
}

/// <summary>A stock of such lines.</summary>
[Authored]
public sealed class MonologueDatabase : Asset
{
    public List<Monologue> Monologues = [];
}
