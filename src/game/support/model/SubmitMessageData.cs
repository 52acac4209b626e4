namespace CorvaneModules.UserSupport.Model;

/// <summary>A message that the player is about to send.</summary>
public sealed class SubmitMessageData
{
    public string? Name { get; set; }
    public string? Email { get; set; }
    public string? Message { get; set; }
    public string? Context { get; set; }
    public List<UploadedFile> Files { get; set; } = [];

    public override string ToString() => $"[SubmitMessageData] Name: {Name}, Email: {Email}, Message: {Message}";
}
