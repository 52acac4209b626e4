namespace CorvaneModules.Analytics;

// What an event class is written with; `using static CorvaneModules.Analytics.CorvaneAnalytics` brings it all in.
public sealed partial class CorvaneAnalytics
{
    /// <summary>Makes a class an event, under its name on the wire. Subclasses inherit it.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class EventAttribute(string eventName, bool validationRequired = true) : Attribute
    {
        public string EventName => eventName;

        public bool ValidationRequired => validationRequired;
    }

    /// <summary>Documents the group that an event belongs to.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class EventCategoryAttribute(string category) : Attribute
    {
        public string Category => category;
    }

    /// <summary>Documents an event.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class EventDescriptionAttribute(string description) : Attribute
    {
        public string Description => description;
    }

    /// <summary>Documents a parameter.</summary>
    [AttributeUsage(AttributeTargets.Property)]
    public sealed class EventPropertyDescriptionAttribute(string description) : Attribute
    {
        public string Description => description;
    }

    /// <summary>A parameter's value, or nothing.</summary>
    public interface IParam
    {
        object? GetValue();
    }

    /// <summary>A parameter whose absence is reported. T is int, double, bool, string or DateTime.</summary>
    public readonly struct RequiredParam<T>(T? value) : IParam
    {
        private readonly object? paramValue = value;

        public static implicit operator RequiredParam<T>(T? value) => new(value);

        public object? GetValue() => paramValue;

        public override string ToString() => paramValue?.ToString() ?? "";
    }

    /// <summary>A parameter that may be left out. T is int, double, bool, string or DateTime.</summary>
    public readonly struct OptionalParam<T>(T? value) : IParam
    {
        private readonly object? paramValue = value;

        public static implicit operator OptionalParam<T>(T? value) => new(value);

        public object? GetValue() => paramValue;

        public override string ToString() => paramValue?.ToString() ?? "";
    }
}
