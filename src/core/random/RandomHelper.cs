/*
 * Draws from SharedRandom for numbers and texts, and for names and portraits asked for without a
 * seed. A seeded name or portrait takes no draw: Pick maps the seed straight to a place in the
 * pool, so the same seed gives the same result while the pool is unchanged. Portraits need
 * PortraitList to be set first.
 */
using Orvelind.Engine.Graphics;

namespace Corvane;

/// <summary>Makes up numbers, texts, names and portraits from the engine's seeded generator.</summary>
public static class RandomHelper
{
    public const string DefaultCharacterPool = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz1234567890";

    /// <summary>In place of a seed, asks for any name or portrait.</summary>
    public const int AnySeed = -1;

    /// <summary>
    /// Counts from the start of Names, so the order there decides which names are twice as likely;
    /// Names must hold at least this many.
    /// </summary>
    private const int RepeatedNames = 80;

    /// <summary>
    /// Must stay above NamePool, since static fields are initialised in textual order. Reordering
    /// or adding names changes which name a seed gives.
    /// </summary>
    private static readonly string[] Names = """
        Emma Oliver Grace Jack Lucy Henry Alice Thomas Sophie George Hannah James Ruby William Chloe Daniel Emily
        Samuel Holly Joseph Megan Adam Laura Peter Sarah David Rachel Michael Anna Robert Claire Edward Helen Charles
        Jane Arthur Mary Paul Rose Mark Molly Luke Daisy Ben Amy Simon Katie Andrew Ellen Matthew Julia John Nancy
        Frank Susan Martin Karen Philip Linda Stephen Diana Richard Fiona Patrick Heather Alan Irene Brian Joan Colin
        Judith Dennis Lily Eric Martha Fred Nora Gordon Olivia Harry Penny Ian Ruth Keith Sally Leo Tessa Neil Violet
        Oscar Wendy Ralph Zoe Roger Abigail Scott Beth Toby Carol Victor Dorothy Walter Edith Alfred Florence Bruce
        Gemma Carl Hazel Douglas Ivy Ethan Jenny Graham Kate Hugh Lois Isaac Maud
        """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    // The commonest names come twice, as they would in a real crowd.
    private static readonly string[] NamePool = [.. Names, .. Names[..RepeatedNames]];

    private static IReadOnlyList<Texture>? portraitPool = [];

    /// <summary>
    /// The list is kept, not copied, so later changes to it affect the picks.
    /// </summary>
    public static IReadOnlyList<Texture>? PortraitList
    {
        set => portraitPool = value;
    }

    public static int RandomInteger(int min, int max) => SharedRandom.Range(min, max);

    /// <summary>
    /// Draws are independent, so values can repeat; a negative count throws.
    /// </summary>
    public static List<int> RandomIntegerList(int count, int min, int max) =>
        Enumerable.Range(0, count).Map(_ => RandomInteger(min, max));

    public static float RandomFloat() => SharedRandom.Value;

    /// <summary>
    /// The length is drawn first and excludes maxLength: 4 and 5 always give four characters.
    /// </summary>
    public static string RandomString(int minLength, int maxLength, string characterPool = DefaultCharacterPool) =>
        string.Create(
            RandomInteger(minLength, maxLength),
            characterPool,
            static (text, pool) =>
            {
                for (var i = 0; i < text.Length; i++)
                    text[i] = pool[RandomInteger(0, pool.Length)];
            }
        );

    public static string RandomName(int seed = AnySeed) => Pick(NamePool, seed);

    public static Texture? RandomPortrait(int seed = AnySeed)
    {
        // A null or empty pool would fail in Pick, so it yields a warning and null instead.
        if (portraitPool is { Count: > 0 })
            return Pick(portraitPool, seed);
        EngineLog.Warning("A list of portraits hasn't been provided to the RandomHelper");
        return null;
    }

    /// <summary>
    /// The remainder is taken before Abs, so even the smallest int is a valid seed: in a pool of
    /// 10, both -23 and 23 give index 3. AnySeed draws a number below 1000 first, so such a pick
    /// comes from the first 1000 entries.
    /// </summary>
    private static T Pick<T>(IReadOnlyList<T> pool, int seed) =>
        pool[Math.Abs((seed == AnySeed ? RandomInteger(0, 1000) : seed) % pool.Count)];
}
