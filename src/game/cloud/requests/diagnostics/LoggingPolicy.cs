using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.RequestDiagnostics;

/// <summary>Decides whether this device is in the sample that reports on its requests.</summary>
public interface ILoggingPolicy
{
    bool ShouldLogEvent();
}

/// <inheritdoc cref="ILoggingPolicy"/>
public sealed class LoggingPolicy(IConfigGetter<Configuration> configuration, IDeviceHashRetriever device)
    : ILoggingPolicy
{
    public bool ShouldLogEvent() =>
        configuration.Get().LogEventsForEveryNthDevice is > 0 and var every && device.GetDeviceIdHash() % every == 0;
}

/// <summary>Gives a number for the device that is the same in every run.</summary>
public interface IDeviceHashRetriever
{
    int GetDeviceIdHash();
}

/// <inheritdoc cref="IDeviceHashRetriever"/>
public sealed class DeviceHashRetriever(ISystemInfo systemInfo) : IDeviceHashRetriever
{
    public int GetDeviceIdHash() =>
        BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(systemInfo.GetDeviceId())));
}
