namespace ConfigSchema;

// These describe a configuration record to the tool that edits it; the game does not read them.

/// <summary>The title shown for a property or record.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Class)]
public sealed class TitleAttribute(string title) : Attribute
{
    public string Title => title;
}

/// <summary>The explanation shown for a property or record.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Class)]
public sealed class DescriptionAttribute(string description) : Attribute
{
    public string Description => description;
}

/// <summary>The value must be given. Written <c>[ConfigSchema.Required]</c>, as the engine has a mark of this name too.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute;

/// <summary>Every property of the record must be given.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequireAllAttribute : Attribute;

/// <summary>The value that the form starts with.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DefaultValueAttribute(object? value) : Attribute
{
    public object? Value => value;
}

/// <summary>The heading of each array item, with placeholders such as <c>{{ self.Name }}</c>.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Class)]
public sealed class HeaderTemplateAttribute(string header) : Attribute
{
    public string Header => header;
}

/// <summary>The text is a date.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DateAttribute : Attribute;

/// <summary>The property is left out of the form.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IgnorePropertyAttribute : Attribute;
