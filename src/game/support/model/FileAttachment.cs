/*
 * Sorts a file by its MIME type into picture, other supported file or neither, and finds the icon
 * path for a type.
 */
namespace CorvaneModules.UserSupport.Model;

/// <summary>A file or picture that a message refers to.</summary>
public sealed class FileAttachment
{
    /// <summary>
    /// No type is in both lists, so a file is never a picture and a document at once.
    /// </summary>
    private readonly string[] imageTypes = [MimeTypes.JPG, MimeTypes.JPEG, MimeTypes.PNG];
    private readonly string[] fileTypes = [MimeTypes.PDF, MimeTypes.MP4];
    private readonly Dictionary<string, string> icons = new()
    {
        [MimeTypes.MP4] = "UserSupportFileIcons/mp4",
        [MimeTypes.PDF] = "UserSupportFileIcons/pdf",
    };

    [JsonSerializable("url")]
    public string? Url { get; set; }

    [JsonSerializable("fileType")]
    public string? Type { get; set; }

    /// <summary>
    /// The match is exact and case-sensitive: "image/PNG" is not "image/png". A missing or empty
    /// type matches nothing, so IsImage and IsFile are then both false.
    /// </summary>
    public bool IsSupportedFileAttachmentFormat(IEnumerable<string> types) =>
        !string.IsNullOrEmpty(Type) && types.Contains(Type, StringComparer.Ordinal);

    public bool IsImage() => IsSupportedFileAttachmentFormat(imageTypes);

    public bool IsFile() => IsSupportedFileAttachmentFormat(fileTypes);

    /// <summary>
    /// Only the types in the icons table have a path; null, pictures and unknown types give "".
    /// </summary>
    public string GetIconPathForMimeType(string? mime) => mime is null ? "" : icons.GetValueOrDefault(mime, "");

    /// <summary>The types that a message's files may have.</summary>
    public static class MimeTypes
    {
        public const string JPG = "image/jpeg";
        public const string JPEG = "image/jpg";
        public const string PNG = "image/png";
        public const string PDF = "application/pdf";
        public const string MP4 = "video/mp4";
    }
}
