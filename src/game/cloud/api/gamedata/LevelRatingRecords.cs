namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="LevelRatingGetRequest"/>.</summary>
public sealed class LevelRatingGetParameters : CloudDto
{
    [JsonSerializable("levels")]
    public List<string>? Levels { get; set; }
}

/// <summary>The reply to <see cref="LevelRatingGetRequest"/>.</summary>
public sealed class LevelRatingGetResult : CloudDto
{
    [JsonSerializable("ratings")]
    public List<LevelRatingDTO>? Ratings { get; set; }
}

/// <summary>How players felt about one level.</summary>
public sealed class LevelRatingDTO : CloudDto
{
    [JsonSerializable("levelHash")]
    public string? LevelHash { get; set; }

    [JsonSerializable("emotions")]
    public List<LevelRatingEmotionDTO>? Emotions { get; set; }
}

/// <summary>How many players chose one emotion.</summary>
public sealed class LevelRatingEmotionDTO : CloudDto
{
    [JsonSerializable("emotion")]
    public string? Emotion { get; set; }

    [JsonSerializable("count")]
    public int Count { get; set; }
}
