using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Weighted pictures for other components to scatter. The same seed gives the same scatter.</summary>
[Authored]
public sealed class MapImageCollection : MapComponent
{
    public List<Image> Images = [];

    public Image? GetRandomImage(System.Random random)
    {
        if (Images.Count == 0)
            return null;
        var ticket = Images.Sum(image => image.Weight) * random.NextDouble();
        return Images.Find(image => (ticket -= image.Weight) <= 0);
    }

    [Authored]
    public sealed class Image
    {
        public Texture? ImageTexture;

        public Vector2 Size;

        /// <summary>The least and the most that the picture is scaled by.</summary>
        public Vector2 RandomSize = Vector2.One;

        /// <summary>The least and the most that it is turned by, in degrees.</summary>
        public Vector2 RandomRotation;

        public float Weight = 1f;

        public bool ZSorter = true;

        public Vector2 GetSize(System.Random random) => Size * Draw(RandomSize, random);

        public float GetRotation(System.Random random) => Draw(RandomRotation, random);

        public void CreateChild(Vector2 position, Transform parent, System.Random random)
        {
            if (MapQuadRenderer.CreateQuad(parent, GetSize(random), ImageTexture) is not { } quad)
                return;
            quad.Transform.LocalRotation = Rotations.AroundZ(GetRotation(random));
            quad.Transform.LocalPosition = new(position, 0f);
            if (ZSorter)
                quad.Add<MapZSorter>();
        }

        private static float Draw(Vector2 range, System.Random random) =>
            Maths.Lerp(range.X, range.Y, (float)random.NextDouble());
    }
}
