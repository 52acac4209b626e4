namespace CorvaneModules.CorvaneLogging;

/// <summary>How serious a log line is.</summary>
public enum Level
{
    Trace = 0,
    Debug = 1,
    Info = 2,
    Warning = 3,
    Error = 4,
    Fatal = 5,
    Off = 6,
}
