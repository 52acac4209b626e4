using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Orvelind.Engine.Web;

namespace CorvaneModules.UserSettingsBackup;

/// <summary>Makes the form that carries a backup.</summary>
public interface IBackupWebFormFactory
{
    WebForm Create(string userSettingsJson);
}

/// <summary>Signs a backup.</summary>
public interface IRequestSignatureGenerator
{
    string Generate(string userSettingsJson);
}

/// <summary>Writes a backup's form and its signature, which must agree on every byte.</summary>
public sealed class BackupEncoder(string deviceUid, string game, string secret, IStringCompressor compressor)
    : IBackupWebFormFactory,
        IRequestSignatureGenerator
{
    // The service rebuilds the message, so the plus signs of Base64 must stay as they are.
    private static readonly JsonSerializerOptions MessageFormat = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public WebForm Create(string userSettingsJson)
    {
        var form = new WebForm();
        form.AddField("deviceUid", deviceUid);
        form.AddField("game", game);
        form.AddBinaryData(
            "userSettings",
            compressor.CompressToBytes(userSettingsJson),
            "userSettings.gzip",
            "application/gzip"
        );
        return form;
    }

    public string Generate(string userSettingsJson)
    {
        var message = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(
            new BackupRequestDto(deviceUid, game, compressor.CompressToBytes(userSettingsJson)),
            MessageFormat
        );
        return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), message));
    }

    private sealed record BackupRequestDto(string DeviceUid, string Game, byte[] UserSettings);
}
