using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace Moravel.Teaser;

/// <summary>The teaser's switch: while off, no teaser button shows.</summary>
[ConfigProvider(ConfigName)]
public sealed class TeaserConfig
{
    public const string ConfigName = "Teaser";

    [JsonSerializable("Enabled"), Description("Whether or not the teaser scheduled feature is enabled.")]
    public bool Enabled { get; set; }
}
