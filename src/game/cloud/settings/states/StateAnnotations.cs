namespace CorvaneModules.UserSettings;

/// <summary>The heading under which tools list a state's property.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CategoryAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Who gets to see a state's property in tools.</summary>
public enum VisibilityState
{
    Hidden,
    Advanced,
    Always,
}

/// <summary>Tells tools whether to show a state's property.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class VisibilityAttribute(VisibilityState state) : Attribute
{
    public VisibilityState State => state;
}
