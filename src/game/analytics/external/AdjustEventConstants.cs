/*
 * Gathers the attribution account and the event tokens, and packs them into one AdjustSettings.
 * Each field takes its value from Configurable once, when the class is initialized, and stays
 * fixed for the rest of the process. CreateAdjustSettings then pairs each event token with an
 * event name and, for levels and chapters, with the number that must be reached. AdjustEventTokens
 * shows how such rows are matched: by name, then by value, with the first match winning.
 */
using CorvaneModules.Analytics;
using static Moravel.Constants;

namespace Moravel;

/// <summary>
/// The game's tokens with the attribution service; a deployment sets its account and its event tokens in the
/// environment.
/// </summary>
public static class AdjustEventConstants
{
    /// <summary>
    /// The account values are all strings and are handed to AdjustSettings by position, so a
    /// swapped pair would still compile. Keep their order the same here, in the call below and in
    /// the record.
    /// </summary>
    public static readonly string ADJUST_IO_APP_TOKEN = Configurable("orvelind0001");
    public static readonly string ADJUST_IO_SECRET_ID = Configurable("1");
    public static readonly string ADJUST_IO_SECRET_PART_1 = Configurable("100000001");
    public static readonly string ADJUST_IO_SECRET_PART_2 = Configurable("100000002");
    public static readonly string ADJUST_IO_SECRET_PART_3 = Configurable("100000003");
    public static readonly string ADJUST_IO_SECRET_PART_4 = Configurable("100000004");

    /// <summary>
    /// The number in the name has to agree with the value in this token's row below; nothing checks
    /// that the two match.
    /// </summary>
    public static readonly string ADJUST_IO_LEVEL_3_COMPLETED_EVENT_TOKEN = Configurable("lvl003");
    public static readonly string ADJUST_IO_LEVEL_5_COMPLETED_EVENT_TOKEN = Configurable("lvl005");
    public static readonly string ADJUST_IO_LEVEL_7_COMPLETED_EVENT_TOKEN = Configurable("lvl007");
    public static readonly string ADJUST_IO_LEVEL_10_COMPLETED_EVENT_TOKEN = Configurable("lvl010");
    public static readonly string ADJUST_IO_LEVEL_20_COMPLETED_EVENT_TOKEN = Configurable("lvl020");
    public static readonly string ADJUST_IO_LEVEL_30_COMPLETED_EVENT_TOKEN = Configurable("lvl030");
    public static readonly string ADJUST_IO_LEVEL_40_COMPLETED_EVENT_TOKEN = Configurable("lvl040");
    /// <summary>
    /// The day tokens belong to the "chapter_completed" rows, where the day number is compared with
    /// the event's value.
    /// </summary>
    public static readonly string ADJUST_IO_DAY_1_COMPLETED = Configurable("day001");
    public static readonly string ADJUST_IO_DAY_2_COMPLETED = Configurable("day002");
    public static readonly string ADJUST_IO_DAY_3_COMPLETED = Configurable("day003");
    public static readonly string ADJUST_IO_DAY_4_COMPLETED = Configurable("day004");
    public static readonly string ADJUST_IO_DAY_5_COMPLETED = Configurable("day005");
    public static readonly string ADJUST_IO_DAY_6_COMPLETED = Configurable("day006");
    public static readonly string ADJUST_IO_DAY_7_COMPLETED = Configurable("day007");
    /// <summary>
    /// These two carry the day in the event name itself, so their rows have no value and match
    /// whatever value is tracked.
    /// </summary>
    public static readonly string ADJUST_IO_DAY_4_COMPLETED_24H = Configurable("d4in24");
    public static readonly string ADJUST_IO_DAY_7_COMPLETED_24H = Configurable("d7in24");
    public static readonly string ADJUST_IO_COINS_USED_EVENT_TOKEN = Configurable("coins1");
    public static readonly string ADJUST_IO_USER_REGISTERED_EVENT_TOKEN = Configurable("regis1");

    /// <summary>
    /// Values are compared with Equals on boxed objects, so a level must be tracked as an int: 3
    /// finds the first row, but 3L finds none. A level without a row, such as 4, gets an empty
    /// token. Since the first match wins, a row without a value placed ahead of numbered rows of
    /// the same name would hide them.
    /// </summary>
    public static AdjustSettings CreateAdjustSettings() =>
        new(
            ADJUST_IO_APP_TOKEN,
            ADJUST_IO_SECRET_ID,
            ADJUST_IO_SECRET_PART_1,
            ADJUST_IO_SECRET_PART_2,
            ADJUST_IO_SECRET_PART_3,
            ADJUST_IO_SECRET_PART_4,
            [
                new("level_completed", ADJUST_IO_LEVEL_3_COMPLETED_EVENT_TOKEN, 3),
                new("level_completed", ADJUST_IO_LEVEL_5_COMPLETED_EVENT_TOKEN, 5),
                new("level_completed", ADJUST_IO_LEVEL_7_COMPLETED_EVENT_TOKEN, 7),
                new("level_completed", ADJUST_IO_LEVEL_10_COMPLETED_EVENT_TOKEN, 10),
                new("level_completed", ADJUST_IO_LEVEL_20_COMPLETED_EVENT_TOKEN, 20),
                new("level_completed", ADJUST_IO_LEVEL_30_COMPLETED_EVENT_TOKEN, 30),
                new("level_completed", ADJUST_IO_LEVEL_40_COMPLETED_EVENT_TOKEN, 40),
                new("chapter_completed", ADJUST_IO_DAY_1_COMPLETED, 1),
                new("chapter_completed", ADJUST_IO_DAY_2_COMPLETED, 2),
                new("chapter_completed", ADJUST_IO_DAY_3_COMPLETED, 3),
                new("chapter_completed", ADJUST_IO_DAY_4_COMPLETED, 4),
                new("chapter_completed", ADJUST_IO_DAY_5_COMPLETED, 5),
                new("chapter_completed", ADJUST_IO_DAY_6_COMPLETED, 6),
                new("chapter_completed", ADJUST_IO_DAY_7_COMPLETED, 7),
                new("chapter_completed_24h_4", ADJUST_IO_DAY_4_COMPLETED_24H),
                new("chapter_completed_24h_7", ADJUST_IO_DAY_7_COMPLETED_24H),
                new("coins_used", ADJUST_IO_COINS_USED_EVENT_TOKEN),
                new("user_registered", ADJUST_IO_USER_REGISTERED_EVENT_TOKEN),
            ]
        );
}
