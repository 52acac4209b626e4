/*
 * Names the service that handles SKAdNetwork; AdjustIoSystemBuilder compares the value with the
 * Adjust constant to decide whether its library keeps that handling.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.MobileMeasurementPartner.Configuration;

/// <summary>Which attribution service counts the install campaigns' conversions.</summary>
[ConfigProvider("mobileMeasurementPartnerConfig"), Title("Mobile Measurement Partner Configuration")]
public sealed class MobileMeasurementPartnerConfig
{
    public const string Adjust = "adjust";
    public const string Singular = "singular";

    /// <summary>
    /// Compared by exact text, so case matters; an instance left unset means "adjust".
    /// </summary>
    [JsonSerializable("PartnerHandlingSKAdNetwork"), ConfigSchema.Required]
    [Description("What partner should handle SKAdNetWork. This could be either 'adjust' or 'singular'.")]
    public string PartnerHandlingSKAdNetwork { get; set; } = Adjust;
}
