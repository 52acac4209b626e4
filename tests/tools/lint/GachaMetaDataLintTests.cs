using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

public sealed class GachaMetaDataLintTests : IDisposable
{
    /// <summary>
    /// These are the only names that the schedule can use without a finding: three card pictures,
    /// chest tier 1 and the pet Duckling. The suggestions come from them too, as 'card_dasy' is
    /// answered with 'card_daisy', so renaming an asset here changes the expected messages.
    /// </summary>
    private readonly ContentRig content = new ContentRig()
        .With("GachaSystem/GachaCards.atlas/card_tulip.svg", """<svg viewBox="0 0 4 4"/>""")
        .With("GachaSystem/GachaCards.atlas/card_daisy.svg", """<svg viewBox="0 0 4 4"/>""")
        .With("GachaSystem/GachaCards.atlas/card_peony.svg", """<svg viewBox="0 0 4 4"/>""")
        .With(
            "GachaSystem/GachaSystemChestSetup.yaml",
            "--- !GachaSystemChestSetup\ngachaSystemChests: [{tier: 1, assetName: GachaChest, skinName: wood}]"
        )
        .With("Pets/Duckling.yaml", "size: [4, 4]")
        .With(
            "Pets/PetDatabase.yaml",
            "--- !PetDatabase\npetDefinitions: [{PetType: Duckling, Template: Pets/Duckling}]"
        );

    public void Dispose() => content.Dispose();

    /// <summary>
    /// "../" climbs out of the rig's content folder, so the schedule lands under the root at the
    /// path that its findings show. The rig has no tooltip texts or panels here, and their absence
    /// alone gives no finding.
    /// </summary>
    [Fact]
    public void SoundMetaDataPasses() =>
        Assert.Empty(content.With("../" + Schedule, Instance(Machines, Sets)).Findings());

    [Fact]
    public void EachFaultThatWouldBreakAPullOrAViewIsReportedAtItsLine()
    {
        // One fault a line: a second machine of lucky tokens, a pack that is not defined, a store machine without its
        // product, a slot that only a super rare card could fill, a card without a picture, a display id used twice,
        // a card without a rarity, a chest tier that no chest has, a prize that is no pet.
        var machines = """
            {"currency": 4, "amount": 10, "contentType": 1, "contents": ["Lucky"]},
            {"currency": 4, "amount": 20, "contentType": 1, "contents": ["Lucky"]},
            {"currency": 2, "amount": 1500, "contentType": 1, "contents": ["Lukcy"]},
            {"currency": 3, "amount": 0, "contentType": 1, "iapId": "", "contents": ["Lucky"]}
            """;
        var sets = """
            {"displayId": "Tulip", "id": "card_tulip", "rarity": 1},
            {"displayId": "Daisy", "id": "card_dasy", "rarity": 1},
            {"displayId": "Tulip", "id": "card_peony", "rarity": 2},
            {"displayId": "Peony", "id": "card_peony2", "rarity": 0}
            """;
        // The slot gives weight only to super rare cards, and the set has none. The default slot
        // gives super rare the same weight of 5 and still passes, as it can also deal common and
        // rare cards.
        var findings = content
            .With(
                "../" + Schedule,
                Instance(
                    machines,
                    sets,
                    slot: """{"weightCommon": 0, "weightRare": 0, "weightSuperRare": 5}""",
                    chest: "7",
                    pet: "Ducklin"
                )
            )
            .Findings();

        string[] expected =
        [
            $"{Schedule}:8: a slot of the pack 'Lucky' has no card to deal",
            $"{Schedule}:13: a second machine of GachaTokens: only the first of a currency is ever used",
            $"{Schedule}:14: unknown pack 'Lukcy'; did you mean 'Lucky'?",
            $"{Schedule}:15: the store machine has no store product",
            $"{Schedule}:17: unknown chest tier '7'; did you mean '1'?",
            $"{Schedule}:19: unknown card picture in GachaSystem/GachaCards 'card_dasy'; did you mean 'card_daisy'?",
            $"{Schedule}:20: the display id 'Tulip' is used twice",
            $"{Schedule}:21: the card 'card_peony2' has no rarity",
            $"{Schedule}:21: unknown card picture in GachaSystem/GachaCards 'card_peony2'; did you mean 'card_peony'?",
            $"{Schedule}:22: unknown pet or outfit 'Ducklin'; did you mean 'Duckling'?",
        ];
        // The passes report in no fixed order.
        Assert.Equal(expected.Order(StringComparer.Ordinal), findings.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void KeysThatTheMetadataNeedsAreReportedAtTheLineThatNeedsThem()
    {
        // The tooltip texts lack the coin machine's guaranteed body and the plain rewards' name; the set panel has no
        // key icon and the completion panel no lock for the one set; a pack gives a prize that is no pet.
        string[] keys =
        [
            .. new[] { "GACHATOKENS", "DUPLICATES", "COINS", "IAP" }.SelectMany(word =>
                new[] { $"MACHINE_{word}_TITLE", $"MACHINE_{word}_BODY" }
            ),
            "MACHINE_IAP_BODY_GUARANTEED_ONE_UNIQUE_CARD",
            "POINTS_CONTRIBUTION",
            "PET_NAME",
        ];
        // The texts and both panels are added in this test alone, and with them in the rig the
        // schedule is held to their keys, icons and locks. The filter keeps only findings at the
        // schedule, so whatever the lint says of these sparse assets themselves does not count.
        var findings = content
            .With(
                "GachaSystem/GachaSystemTooltipTexts.yaml",
                "--- !GachaSystemTooltipTexts\ngachaSystemTooltips:\n"
                    + string.Concat(keys.Select(key => $"  - {{Key: {key}, Value: a text}}\n"))
            )
            .With("GachaSystem/SetPanel.yaml", "GachaMainViewSet: {progressBarKeyIconColors: []}")
            .With("GachaSystem/CompletionPanel.yaml", "GachaMainViewCompletion: {lockSkeletonAnimations: []}")
            .With(
                "../" + Schedule,
                Instance(Machines, Sets, packItems: "\"inventoryItems\": {\"specialRewards\": [\"Ducklin\"]}, ")
            )
            .Findings()
            .Where(finding => finding.StartsWith(Schedule, StringComparison.Ordinal));

        string[] expected =
        [
            $"{Schedule}:6: unknown pet or outfit 'Ducklin'; did you mean 'Duckling'?",
            $"{Schedule}:14: the tooltip texts GachaSystem/GachaSystemTooltipTexts lack the key 'MACHINE_COINS_BODY_GUARANTEED_ONE_UNIQUE_CARD'",
            $"{Schedule}:17: the set 'Blossoms' is set 1, and content/GachaSystem/CompletionPanel.yaml has locks for 0",
            $"{Schedule}:17: the set 'Blossoms' is set 1, and content/GachaSystem/SetPanel.yaml has key icons for 0",
            $"{Schedule}:22: the tooltip texts GachaSystem/GachaSystemTooltipTexts lack the key 'REWARDS_NAME'",
        ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), findings.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Serves both as the place to write, behind "../", and as the start of each expected finding,
    /// so it has to stay relative to the root.
    /// </summary>
    private const string Schedule = "src/service/defaults/features.json";

    /// <summary>
    /// One machine a line and each currency once, since a second machine of a currency is itself a
    /// finding. The order counts too: moving the coin machine changes the line expected for its
    /// missing tooltip key.
    /// </summary>
    private const string Machines = """
        {"currency": 4, "amount": 10, "contentType": 1, "contents": ["Lucky"]},
        {"currency": 1, "amount": 100, "contentType": 2, "contents": []},
        {"currency": 2, "amount": 1500, "contentType": 1, "contents": ["Lucky"]},
        {"currency": 3, "amount": 0, "contentType": 1, "iapId": "gacha_pull", "contents": ["Lucky"]}
        """;

    /// <summary>
    /// Each id matches a picture in the rig, and no display id is repeated. A card added here would
    /// move the rewards and the completion reward down a line, and with them the expected line of
    /// REWARDS_NAME.
    /// </summary>
    private const string Sets = """
        {"displayId": "Tulip", "id": "card_tulip", "rarity": 1},
        {"displayId": "Daisy", "id": "card_daisy", "rarity": 1},
        {"displayId": "Peony", "id": "card_peony", "rarity": 2}
        """;

    /// <summary>A schedule of one instance, laid out so that each line of the machines and of the cards is a line of the file.</summary>
    private static string Instance(
        string machines,
        string cards,
        string slot = """{"weightCommon": 70, "weightRare": 25, "weightSuperRare": 5}""",
        string chest = "1",
        string pet = "Duckling",
        string packItems = ""
    ) =>
        $$$"""
            {"features": [
            {"id": "a-tree", "type": "gacha-system",
            "meta": {
            "packList": {
            "packs": [
            {"name": "Lucky", {{{packItems}}}
            "cards": [
            {{{slot}}},
            {"weightCommon": 70}]}],
            "packExceptions": []},
            "machineList": {"machines": [
            {{{machines}}}]},
            "setList": {"sets": [
            {"name": "Blossoms", "imageChest": "{{{chest}}}", "cards": [
            {{{cards}}}],
            "rewards": {"specialRewards": ["{{{pet}}}"]}}],
            "completionReward": {"specialRewards": []} } } } ]}
            """;
}
