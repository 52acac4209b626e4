using System.ComponentModel;

namespace CorvaneModules.Gacha;

/// <summary>What a machine is paid with; persisted maps name a machine by this value's name.</summary>
public enum CurrencyEnum
{
    Undefined = 0,
    Duplicates = 1,
    Coins = 2,
    IAP = 3,
    GachaTokens = 4,
}

public enum CardRarityEnum
{
    Undefined = 0,
    Common = 1,
    Rare = 2,
    SuperRare = 3,
}

public enum MachineContentType
{
    Undefined = 0,
    Packs = 1,
    UniqueCards = 2,
}

public enum SetFrameType
{
    Undefined = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Diamond = 4,
}

/// <summary>The game item types that the gacha owns; the description is the item type text.</summary>
public enum GachaSystemGameItemTypeEnum
{
    [Description("IAPGacha")]
    IAPGacha = 0,

    [Description("GachaCard")]
    GachaCard = 1,
}

/// <summary>The gacha's views, the key of each view's flow and the value of every flow-completion event.</summary>
public enum GachaSystemViewEnum
{
    MainView = 0,
    SetView = 1,
    RevealView = 2,
    InfoView = 3,
    EndView = 4,
    IntroView = 5,
    UpdateToPlayView = 6,
}

public enum GachaCompletionRewardType
{
    Wardrobe = 0,
    Pet = 1,
    Other = 2,
}

public enum GachaSystemLogTypeEnum
{
    Debug = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}

public static class GachaSystemGameItemTypeEnumExtensions
{
    /// <summary>The value's description text, or its name when it has none.</summary>
    public static string ToDescriptionString(this GachaSystemGameItemTypeEnum value)
    {
        var name = value.ToString();
        var field = typeof(GachaSystemGameItemTypeEnum).GetField(name);
        return
            field is not null
            && Attribute.GetCustomAttribute(field, typeof(DescriptionAttribute)) is DescriptionAttribute description
            ? description.Description
            : name;
    }
}
