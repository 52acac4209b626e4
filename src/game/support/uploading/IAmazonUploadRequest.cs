namespace CorvaneModules.UserSupport.ImageUploading;

/// <summary>One post of a picture to the storage, with the form that the game service issued.</summary>
public interface IAmazonUploadRequest
{
    /// <summary>"NoError" once the storage took the picture, else what went wrong; null before it has run.</summary>
    string Error { get; }

    /// <summary>The stored picture's address, after success only.</summary>
    string ImageUrl { get; }

    IEnumerator Execute();
}
