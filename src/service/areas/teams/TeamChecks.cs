namespace Orvelind.Service;

/// <summary>What a team's settings may hold.</summary>
internal static class TeamChecks
{
    public const int LastLevel = 79;
    public const int LongestDescription = 120;
    public const string BadName = "The team name is invalid.";

    /// <summary>
    /// 3 to 20 letters, digits, blanks and <c>'-._!</c>, once trimmed: no emojis, no symbols, and one at least that
    /// shows, as the letters that are drawn blank do not.
    /// </summary>
    public static string Name(string? name)
    {
        var trimmed = name?.Trim() ?? "";
        return
            trimmed.Length is >= 3 and <= 20
            && trimmed.All(c => char.IsLetterOrDigit(c) || c is ' ' or '\'' or '-' or '.' or '_' or '!')
            && VisibleText.In(trimmed)
            ? trimmed
            : throw new Refusal(ReturnCode.InvalidBody, BadName);
    }

    /// <summary>The settings of a create or update, each checked; what the body leaves out keeps the old value.</summary>
    public static Team Apply(Team team, JsonObject settings, IReadOnlyCollection<string> banners)
    {
        // A name sent as it stands is kept: one that older checks let through must not keep its owner from an edit.
        var name =
            settings["name"] is null || (team.Name.Length > 0 && settings.OptionalText("name")?.Trim() == team.Name)
                ? team.Name
                : Name(settings.OptionalText("name"));
        var description = Text(settings, "description") ?? team.Description;
        if (description.Length > LongestDescription || description.Any(char.IsControl))
            throw new Refusal(
                ReturnCode.InvalidBody,
                $"The description is longer than {LongestDescription} characters or holds control characters."
            );
        var type = Text(settings, "type") ?? team.Type;
        if (type is not ("open" or "closed"))
            throw new Refusal(ReturnCode.InvalidBody, "The type is neither open nor closed.");
        var banner = Text(settings, "banner") ?? team.Banner;
        if (!banners.Contains(banner))
            throw new Refusal(ReturnCode.InvalidBody, "No such banner.");
        var level = settings["requiredLevel"] is null
            ? team.RequiredLevel
            : settings.OptionalNumber("requiredLevel") ?? -1;
        if (level is < 0 or > LastLevel)
            throw new Refusal(ReturnCode.InvalidBody, $"The required level is not within 0 to {LastLevel}.");
        return team with
        {
            Name = name,
            Description = description,
            Type = type,
            Banner = banner,
            RequiredLevel = (int)level,
        };
    }

    /// <summary>
    /// A setting that must be text: null when the body leaves it out, and a refusal when it is of another kind, which
    /// would otherwise be taken as absent or clear the setting.
    /// </summary>
    private static string? Text(JsonObject settings, string key) =>
        settings[key] switch
        {
            null => null,
            JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.String => settings.OptionalText(
                key
            ),
            _ => throw new Refusal(ReturnCode.InvalidBody, $"The {key} is not a text."),
        };
}
