/*
 * Carries a problem that the game survived as plain text: a name and a stack trace that must be
 * given, and an exception and six free texts that may be left out. The constructor checks and
 * stores everything, so a missing required value fails where the event is made and not later when
 * it is sent. The stack trace is not captured here; the caller has to pass it.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Analytics;

/// <summary>Reports something unwanted that the game can carry on from.</summary>
[Event("clientError"), EventCategory("Debug")]
[EventDescription(
    "This event is used to report errors occuring in the client, where the behaviour occuring is unwanted, but one does not want to throw exceptions. It is expected that one looks into, and tries to fix any occurence of this event being logged."
)]
public sealed class ClientErrorEvent(
    string errorName,
    string stackTrace,
    Exception? exception = null,
    string? data0 = null,
    string? data1 = null,
    string? data2 = null,
    string? data3 = null,
    string? data4 = null,
    string? data5 = null
)
{
    /// <summary>
    /// A constant because attribute arguments must be known at compile time; the data properties
    /// share it.
    /// </summary>
    private const string DataDescription =
        "Optional custom data field. This can be used to attach more data into the crash that would not be suitable to put into the error name.";

    /// <summary>
    /// Null throws, but an empty name is let through. On the right of the equals sign the name
    /// means the constructor's parameter, not the property.
    /// </summary>
    [EventPropertyDescription(
        "The name of the error. This name should be very verbose to avoid conflicting names, and is used to understand why an error event was logged, and perhaps guide a programmer in the direction of fixing the issue."
    )]
    public RequiredParam<string> errorName { get; } = errorName ?? throw new ArgumentNullException(nameof(errorName));

    /// <summary>
    /// Checked after errorName, as initializers run in the order they are written: with both null,
    /// the exception names errorName.
    /// </summary>
    [EventPropertyDescription(
        "The stack trace of the current stack where the problem occured. This is used to detect where in the code we have a problem."
    )]
    public RequiredParam<string> stackTrace { get; } =
        stackTrace ?? throw new ArgumentNullException(nameof(stackTrace));

    /// <summary>
    /// Flattened to text at once, with the type, message, inner exceptions and stack trace that
    /// ToString normally gives. No exception gives null.
    /// </summary>
    [EventPropertyDescription(
        "The exception that occured. This is only relevant if an exception happened, and was caught. If it was not caught, then the game would have crashed, and we would get a crash report instead."
    )]
    public OptionalParam<string> exception { get; } = exception?.ToString();

    /// <summary>
    /// The data texts are passed on unchanged and do not depend on each other: data3 may be filled
    /// while data0 is null.
    /// </summary>
    [EventPropertyDescription(DataDescription)]
    public OptionalParam<string> data0 { get; } = data0;

    [EventPropertyDescription(DataDescription)]
    public OptionalParam<string> data1 { get; } = data1;

    [EventPropertyDescription(DataDescription)]
    public OptionalParam<string> data2 { get; } = data2;

    [EventPropertyDescription(DataDescription)]
    public OptionalParam<string> data3 { get; } = data3;

    [EventPropertyDescription(DataDescription)]
    public OptionalParam<string> data4 { get; } = data4;

    [EventPropertyDescription(DataDescription)]
    public OptionalParam<string> data5 { get; } = data5;
}
