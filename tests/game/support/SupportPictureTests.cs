/*
 * Follows a support picture from its choice to the storage upload: copying and scaling it, posting
 * it as a form, reading the storage's XML reply and cancelling. The constructor puts an image
 * codec and a Storage transport in static places, which the uploads and pictures then use. Storage
 * keeps each posted body and answers with its Reply, or waits for an abort when Stalls is set. Run
 * drives an upload's iterator to its end, while the cancel test steps it in a fiber.
 */
using System.Text;
using System.Text.RegularExpressions;
using CorvaneModules.UserSupport.Cloud.CloudResponses;
using CorvaneModules.UserSupport.ImageUploading;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Web;
using Orvelind.Platform;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Support;

public sealed partial class SupportPictureTests : FreshStaticState
{
    private readonly ScratchFolder folder = new();
    private readonly Storage storage = new();

    public SupportPictureTests()
    {
        Rendering.Images = new Orvelind.Desktop.SkiaImageCodec();
        WebRequest.Transport = storage;
    }

    protected override void CleanUp() => folder.Dispose();

    [Fact]
    public void AnUploadPostsTheNineFieldsInOrderUnderANewNameEachTimeAndAnswersWithTheAddress()
    {
        var parameters = new ImageUploadParameters
        {
            PostUrl = "https://files.orvelind.localhost/support-uploads/",
            PartialRequest = new()
            {
                AWSAccessKeyId = "id",
                Policy = "p",
                Signature = "s",
                Acl = "public-read",
                CacheControl = "max-age=1",
                Key = "support/ab/1",
            },
        };
        var image = new Texture(new Picture(4, 3));

        var first = Run(new AmazonUploadRequest(parameters, image));
        // Latin-1 turns each byte into one character, so the binary PNG in the form can be
        // searched as text. Taken before the second run, which adds a body of its own.
        var body = Encoding.Latin1.GetString(storage.Bodies[^1]);
        var second = Run(new AmazonUploadRequest(parameters, image));

        // The order counts as well as the names: the regex picks each part's name from the body as
        // it was posted.
        Assert.Equal(
            [
                "AWSAccessKeyId",
                "policy",
                "signature",
                "acl",
                "Cache-Control",
                "key",
                "fileName",
                "Content-Type",
                "file",
            ],
            PartName().Matches(body).Select(match => match.Groups[1].Value)
        );
        Assert.Equal(AmazonErrorResponse.NO_ERROR, first.Error);
        // The given key gets an underscore, 36 characters of hex digits and hyphens, and .png,
        // which makes the name new for each request.
        Assert.Matches(
            "^https://files.orvelind.localhost/support-uploads/support/ab/1_[0-9a-f-]{36}\\.png$",
            first.ImageUrl
        );
        // Cutting off PostUrl leaves the full key, which must be the one that was posted.
        Assert.Contains(first.ImageUrl[parameters.PostUrl.Length..], body);
        Assert.NotEqual(first.ImageUrl, second.ImageUrl);
        Assert.Contains("\x89PNG", body);

        storage.Reply = new(
            403,
            "Forbidden",
            new Dictionary<string, string>(),
            Encoding.UTF8.GetBytes(
                "<?xml version=\"1.0\"?><Error><Code>AccessDenied</Code><Message>The upload form has expired.</Message></Error>"
            )
        );
        var refused = Run(new AmazonUploadRequest(parameters, image));
        Assert.Equal("The upload form has expired.", refused.Error);
        Assert.Null(refused.ImageUrl);
        // Broken markup yields no message, yet the failed upload must still not pass for NO_ERROR.
        storage.Reply = new(502, "Bad Gateway", new Dictionary<string, string>(), Encoding.UTF8.GetBytes("<html"));
        Assert.NotEqual(AmazonErrorResponse.NO_ERROR, Run(new AmazonUploadRequest(parameters, image)).Error);
    }

    [Fact]
    public void ACancelledUploadAbortsThePostOfThePicture()
    {
        var parameters = new ImageUploadParameters { PostUrl = "https://files.orvelind.localhost/support-uploads/" };
        // Set before the first step, because Send reads it when the request goes out.
        storage.Stalls = true;
        var request = new AmazonUploadRequest(parameters, new Texture(new Picture(4, 3)));
        // The uploader cancels by stopping the fiber that runs the upload.
        var upload = new Fiber(request.Execute(), FiberBucket.Manual);
        Assert.True(upload.Step());
        Assert.Single(storage.Bodies);
        Assert.Equal(0, storage.Aborted);

        upload.Terminate();
        Assert.Equal(1, storage.Aborted);
        Assert.Null(request.ImageUrl);
    }

    /// <summary>
    /// The last row is cut short: Parse answers false but the code stays NoError, so a caller
    /// cannot tell success from the code alone.
    /// </summary>
    [Theory]
    [InlineData("", true, "NoError")]
    [InlineData("<PostResponse><Location>x</Location></PostResponse>", true, "NoError")]
    [InlineData("<Error><Code>EntityTooLarge</Code></Error>", true, "EntityTooLarge")]
    [InlineData("<Error><Code>", false, "NoError")]
    public void TheStorageReplyIsAnErrorOnlyWhenItNamesACode(string reply, bool wellFormed, string code)
    {
        var response = new AmazonErrorResponse();
        Assert.Equal(wellFormed, response.Parse(reply));
        Assert.Equal(code, response.ErrorCode);
    }

    /// <summary>
    /// The longer side sets the factor: 3000 by 2000 gives about 0.341, and 700 by 1400 about
    /// 0.731, which makes it 512 by 1024. At exactly 1024 nothing changes.
    /// </summary>
    [Theory]
    [InlineData(3000, 2000, 1024f / 3000)]
    [InlineData(1024, 800, 1f)]
    [InlineData(700, 1400, 1024f / 1400)]
    public void APictureIsShrunkToTheLargestSideThatIsSent(int width, int height, float factor) =>
        Assert.Equal(
            factor,
            ImageSelectorBase.GetScaleFactor(ImageSelectorBase.MAX_IMAGE_DIMENSION_SIZE, new(width, height)),
            5
        );

    [Fact]
    public void AChosenPictureIsCopiedIntoTheCacheAndOnlyTheCopyIsScaled()
    {
        Application.PersistentDataPath = folder["data"];
        var own = folder["Holiday.PNG"];
        // Twice as wide as the limit of 1024, so the factor is 0.5 and the loaded texture 1024 by
        // 512.
        var original = Rendering.Images.EncodePng(new Picture(2048, 1024));
        File.WriteAllBytes(own, original);
        var picks = new HeadlessShell();
        Application.Shell = picks;
        var selector = new ImageSelectorAndroid(new PhotoPicker());
        Texture? loaded = null;
        selector.OnImageLoadedCallback = texture => loaded = texture;

        selector.Select();
        Assert.True(picks.AnswerPick(own));
        // The scene loop turns once before the fibers move; the wait then ends when the callback
        // has set loaded, or after three frames with a failure below.
        SceneLoop.Step(0.02f);
        for (var frame = 0; frame < 3 && loaded is null; frame++)
            FiberCtrl.ForceUpdate();

        Assert.NotNull(loaded);
        Assert.Equal((1024, 512), (loaded.Width, loaded.Height));
        Assert.Equal("Holiday", loaded.Name);
        // The player's own file must keep its bytes, while the copy gets a lower-case extension.
        Assert.Equal(original, File.ReadAllBytes(own));
        Assert.True(File.Exists(Path.Combine(Application.CachePath, PhotoPicker.CacheFolder, "Holiday.png")));
    }

    /// <summary>
    /// Steps the iterator by hand, with a short sleep so that a reply on another thread can arrive.
    /// Not for use while Storage stalls, as that reply comes only with an abort.
    /// </summary>
    private static AmazonUploadRequest Run(AmazonUploadRequest request)
    {
        var routine = request.Execute();
        while (routine.MoveNext())
            Thread.Sleep(1);
        return request;
    }

    [GeneratedRegex("form-data; name=\"?([^\";\\r\\n]+)\"?")]
    private static partial Regex PartName();

    private sealed class Storage : IWebTransport
    {
        public List<byte[]> Bodies { get; } = [];

        public WebReply Reply { get; set; } = new(204, "No Content", new Dictionary<string, string>(), []);

        /// <summary>Whether replies wait until their requests are aborted.</summary>
        public bool Stalls { get; set; }

        public int Aborted => Volatile.Read(ref aborted);

        private int aborted;

        public Task<WebReply> Send(WebCall call, DownloadProgress progress, CancellationToken cancellation)
        {
            // Noted before the stall check, so a post that is later aborted counts as well.
            Bodies.Add(call.Body ?? []);
            if (!Stalls)
                return Task.FromResult(Reply);
            // Nothing but the cancellation completes this task.
            var reply = new TaskCompletionSource<WebReply>();
            // Counted inside the abort itself, not later on the thread pool.
            cancellation.Register(() =>
            {
                Interlocked.Increment(ref aborted);
                reply.TrySetCanceled(cancellation);
            });
            return reply.Task;
        }
    }
}
