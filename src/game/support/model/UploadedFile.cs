namespace CorvaneModules.UserSupport.Model;

/// <summary>A file already uploaded, which a message may refer to.</summary>
public sealed class UploadedFile
{
    [JsonSerializable("url")]
    public string? Url { get; set; }

    [JsonSerializable("fileType")]
    public string? FileType { get; set; }

    [JsonSerializable("fileName")]
    public string? FileName { get; set; }
}
