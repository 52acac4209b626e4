namespace CorvaneModules.CrossPromotion.Cloud.Data;

/// <summary>One file of an ad: where it is downloaded from, its name and its size in pixels.</summary>
public class CrossPromotionAdCreative
{
    [JsonSerializable("id")]
    public string Id { get; set; } = "";

    [JsonSerializable("url")]
    public string Url { get; set; } = "";

    [JsonSerializable("name")]
    public string Name { get; set; } = "";

    [JsonSerializable("resolution")]
    public Resolution AssetResolution { get; set; } = new();

    public sealed class Resolution
    {
        [JsonSerializable("width")]
        public int Width { get; set; }

        [JsonSerializable("height")]
        public int Height { get; set; }

        public override string ToString() =>
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Width}x{Height}");
    }
}

/// <summary>A picture of an ad.</summary>
public sealed class CrossPromotionImageAdCreative : CrossPromotionAdCreative;

/// <summary>A video of an ad, with its length in milliseconds.</summary>
public sealed class CrossPromotionVideoAdCreative : CrossPromotionAdCreative
{
    [JsonSerializable("duration")]
    public int Duration { get; set; }
}
