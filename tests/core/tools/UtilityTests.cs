/*
 * Checks small helpers for query strings, comparison, receipts, text, directions, single instances
 * and mesh building. The tests share no fields and can run in any order. The single-instance test
 * alone leaves an object registered at its end, so its Gardener type must not be constructed by
 * another test.
 */
using System.Text;
using CorvaneModules.RuntimeTools;
using Orvelind.Engine.Graphics;

namespace Orvelind.Core.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// A plus sign has to become a space before the percent codes are decoded, or the one from %2B
    /// would be lost too. A key without a value gives an empty text, and a value runs on past
    /// further equals signs.
    /// </summary>
    [Fact]
    public void QueriesKeepEscapedPlusSignsAndTheLastOfARepeatedKey() =>
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["x"] = "1+1 is 2",
                ["y"] = "",
                ["z"] = "a=?",
            },
            URLHelper.ParseQueryParams("https://host/page?x=0&y&x=1%2B1+is%202&z=a=?")
        );

    /// <summary>
    /// Both wrappers have the same anonymous type and an equal second member, so the outcome rests
    /// on Member. Letter case is ignored, an int never equals a long, and two nulls count as
    /// unequal.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2 }, true)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 3 }, false)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2 }, false)]
    [InlineData("Rose", "rOSE", true)]
    [InlineData(1, 1L, false)]
    [InlineData(null, null, false)]
    public void ObjectsAreComparedMemberByMember(object? a, object? b, bool equal) =>
        Assert.Equal(
            equal,
            CompareUtils.AreObjectsEqual(new { Member = a, DateTime.UnixEpoch }, new { Member = b, DateTime.UnixEpoch })
        );

    [Fact]
    public void ReceiptsAreReadIntoPairs()
    {
        // The second value holds equals signs of its own, so a split at each of them would break
        // it.
        Assert.Equal(
            new Dictionary<string, string> { ["id"] = "7", ["data"] = "YQ==" },
            Encode("{\n\t\"id\" = \"7\";\n\t\"data\" = \"YQ==\";\n}").Base64StringToDictionary()
        );
        Assert.Throws<ArgumentException>(() => Encode("id").Base64StringToDictionary());
        // Three characters cannot be Base64, whose length is a multiple of four.
        Assert.False("abc".IsBase64String());

        static string Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
    }

    [Fact]
    public void TextIsHashedAsAsciiAndStrippedOfEmoji()
    {
        // ASCII has no é and encodes it as a question mark, so this is the hash of "?".
        Assert.Equal("D1457B72C3FB323A2671125AEF3EAB5D", Md5Utilities.CreateMd5("é"));
        Assert.Equal("Zoë 花", StringUtils.StripEmojis("Zoë 🌷花"));
    }

    /// <summary>
    /// In the second case the angle is a hair below zero. Adding 360 to it rounds to 360 as a
    /// float, which must still come out as 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 270)]
    [InlineData(1, -1e-9f, 0)]
    public void DirectionsLieWithinOneTurn(float x, float y, float degrees) =>
        Assert.Equal(degrees, new Vector2(x, y).DirectionToDegrees(), precision: 3);

    [Fact]
    public void ASecondSingleInstanceIsRefusedUntilTheFirstIsForgotten()
    {
        _ = new Gardener();
        var error = Assert.Throws<InvalidOperationException>(() => new Gardener());
        Assert.Equal("SingleInstance already initialized: type=" + typeof(Gardener).FullName, error.Message);
        Gardener.Forget();
        _ = new Gardener();
    }

    [Fact]
    public void QuadsAreOffsetFlippedAndWrittenToTheMesh()
    {
        var (builder, inset, mesh) = (new MeshBuilder(), new MeshBuilder(), new Mesh());
        builder.AddQuad(Matrix4x4.CreateTranslation(10, 0, 0), new Vector2(1, 2), Rect.Unit, Color.Red);
        inset.AddInsetQuad(Matrix4x4.Identity, Vector2.One, Rect.Unit, Color.Red, Color.Blue, 0.5f, flip: true);
        builder.Combine(inset);
        builder.ApplyToMesh(mesh);

        // The size counts from the centre: half-width 1 around x = 10 gives 9 to 11.
        Assert.Equal<Vector3>([new(9, -2, 0), new(11, -2, 0), new(11, 2, 0), new(9, 2, 0)], mesh.Positions[..4]);
        Assert.Equal<Vector2>([new(0, 0), new(1, 0), new(1, 1), new(0, 1)], mesh.Uvs[8..]);
        // Combine has to shift the inset's indices by the 4 vertices already there. Its triangles
        // wind the other way because of the flip.
        Assert.Equal<int>([0, 2, 1, 0, 3, 2, 4, 9, 8, 4, 5, 9], mesh.GetTriangles()[..12]);
        Assert.Equal(
            (new Vector3(0.5f, 0.5f, 0), Color.Blue, Color.Red),
            (mesh.Positions[10], builder.colors[4], builder.colors[8])
        );

        builder.Clear();
        builder.ApplyToMesh(mesh);
        Assert.Equal((0, 0), (mesh.VertexCount, mesh.GetTriangles().Length));
    }

    private sealed class Gardener : SingleInstance<Gardener>
    {
        public static void Forget() => ResetInstance();
    }
}
