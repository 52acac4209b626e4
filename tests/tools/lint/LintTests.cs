/*
 * Runs the content checks over small made-up projects and compares what they report, word for word
 * and with file and line. Most tests write templates, stories, sources or served data into the rig
 * and read the findings back, through the rig or through ContentPipeline when an option has to be
 * set. The offer family tests call their pass directly, and one of them also reads the repository
 * itself. Many inputs hold a correct neighbour beside the faulty one, so a check that reports too
 * much fails as well.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.QuickShopSpecialOffers;
using CorvaneModules.SpecialOffers;
using Orvelind.Tools.Content;
using Orvelind.Tools.Events;
using Orvelind.Tools.Lint;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Lint;

public sealed class LintTests : IDisposable
{
    /// <summary>
    /// The atlas Kit with its one sprite coin is the target of the near misses below: 'Kit/con',
    /// 'con', 'Kid' and 'Kitt' are each answered with one of these names.
    /// </summary>
    private readonly ContentRig content = new ContentRig().With(
        "ui/Kit.atlas/coin.svg",
        """<svg viewBox="0 0 4 4"/>"""
    );

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("Bell: {listener: /, method: Rign}", "'Bad' has no handler 'Rign'; did you mean 'Ring'?")]
    [InlineData("Bell: {picture: Kit/con}", "unknown Sprite 'Kit/con'; did you mean 'Kit/coin'?")]
    [InlineData("Bell: {icons: [coin, con]}", "unknown sprite 'con'; did you mean 'coin'?")]
    [InlineData("UISprite: {sprite: con}", "unknown sprite 'con'; did you mean 'coin'?")]
    [InlineData("UISprite: {atlas: Kit, spriteName: con}", "unknown sprite 'con'; did you mean 'coin'?")]
    [InlineData("UIResourceQuad: {textureResourcePath: Kid}", "unknown Texture 'Kid'; did you mean 'Kit'?")]
    public void ANameThatLeadsNowhereIsReported(string yaml, string expected) =>
        Assert.Equal(
            [$"content/ui/Bad.yaml:2: {expected}"],
            content
                .With("ui/Good.yaml", "Bell: {listener: /, method: Ring, picture: Kit/coin, icons: coin}")
                .With("ui/Bad.yaml", $"layer: 1\n{yaml}")
                .Findings()
        );

    /// <summary>
    /// Shop.yaml declares the widget Shop with the single area Top. 'Shap' therefore fails as a
    /// widget, while 'Tip' fails as an area of a widget that does exist; the valid 'Top' beside it
    /// is not reported.
    /// </summary>
    [Theory]
    [InlineData("ButtonArea: {category: MapLeff}", "unknown button area category 'MapLeff'; did you mean 'MapLeft'?")]
    [InlineData(
        "AreaContentTemplate: {areaPreferences: [{widgetId: Shap, preferredAreaIds: [Top]}]}",
        "unknown content area widget 'Shap'; did you mean 'Shop'?"
    )]
    [InlineData(
        "AreaContentTemplate: {areaPreferences: [{widgetId: Shop, preferredAreaIds: [Top, Tip]}]}",
        "the widget 'Shop' has no area 'Tip'; did you mean 'Top'?"
    )]
    public void AnIdThatTheCodeMatchesAgainstNothingIsReported(string yaml, string expected) =>
        Assert.Equal(
            [$"content/ui/Bad.yaml:2: {expected}"],
            content
                .With(
                    "ui/Shop.yaml",
                    "size: [10, 10]\nLifecycleBroadcaster:\nDynamicContentAreasWidget: {id: Shop, contentAreas: [{areaId: Top, uiElement: .}]}"
                )
                .With("ui/Bad.yaml", $"layer: 1\n{yaml}")
                .Findings()
        );

    [Fact]
    public void AMenuTutorialThatPointsAtAnObjectItsViewLacksIsReported() =>
        Assert.Equal(
            [
                "content/ui/Tutorials.yaml:1: menu tutorial 'Shop' points at 'Content/Plya', which the view 'ShopView' does not hold",
            ],
            content
                .With("ui/ShopView.yaml", "size: [10, 10]\nUIView:\n/Content:\n  /Play: {size: [4, 4]}")
                .With(
                    "ui/Tutorials.yaml",
                    """
                    --- !MenuTutorialDatabase
                    tutorials:
                      - uniqueId: Shop
                        saveTutorialBehaviour: OnFinish
                        steps:
                          - {viewName: ShopView, positioningMode: RelativeToObject, positionRelativeToThisObject: Content/Play}
                          - {viewName: ShopView, positioningMode: RelativeToObject, positionRelativeToThisObject: Content/List(Clone)/Price}
                          - {viewName: ShopView, positioningMode: RelativeToObject, positionRelativeToThisObject: Content/Plya}
                    """
                )
                .Findings()
        );

    /// <summary>
    /// Both databases are empty, but an empty tutorial list is expected as a finding just for the
    /// season pass's own database. The line is 3 because a comment and the type line come before
    /// 'tutorials'.
    /// </summary>
    [Fact]
    public void ASeasonPassTutorialDatabaseWithoutATutorialIsReported() =>
        Assert.Equal(
            [
                "content/monetization/season_pass/SeasonPass/SeasonPassTutorialDatabase.yaml:3: the season pass's "
                    + "tutorial database holds no tutorial: its main view teaches nothing, and only the first stage's "
                    + "claim lets a double-tokens period start",
            ],
            content
                .With(
                    "monetization/season_pass/SeasonPass/SeasonPassTutorialDatabase.yaml",
                    "# The season pass's menu tutorial.\n--- !MenuTutorialDatabase\ntutorials: []"
                )
                .With(
                    "monetization/season_pass/SeasonPass/OtherTutorialDatabase.yaml",
                    "--- !MenuTutorialDatabase\ntutorials: []"
                )
                .Findings()
        );

    [Fact]
    public void CodeIsComparedWithTheContent()
    {
        // The source holds a faulty and an excused case of each kind. 'Kitt' reaches the load
        // through a constant, 'kit' differs from the atlas in case alone, and Extra is listed as
        // optional. Sign is added by code, Post is listed as unused on purpose, and Bell has
        // neither a template nor an Add call.
        content
            .With(
                "../src/Game.cs",
                """
                const string Path = "Kitt";
                Resources.Load<UIAtlas>(Path); Resources.Load<UIAtlas>("kit"); Resources.Load<TextAsset>("Extra");
                class Bell : Component; class Sign : Component; class Post : Component; class UIAtlas : Component;
                host.Add<Sign>();
                """
            )
            .With(
                "_lint.yaml",
                "optionalResources: {Extra: Only some editions have it.}\nunusedComponents: {Post: Kept for old bundles.}"
            );

        Assert.Equal(
            [
                "src/Game.cs:2: unknown resource 'Kitt'; did you mean 'Kit'?",
                "src/Game.cs:3: no template carries Bell, and no code adds it",
            ],
            ContentPipeline.Update(content.Options with { Strict = true }).Select(finding => finding.ToString())
        );
    }

    /// <summary>
    /// The bundle's Sign takes its style from TextStyles/Plain, which lies outside the bundle. The
    /// first row allows Kit/ alone, so that use is reported; the second adds TextStyles/ and it is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("[Kit/]", true)]
    [InlineData("[Kit/, TextStyles/]", false)]
    public void ABundleThatNamesItsFoldersUsesNoAppAssetOutsideThem(string allowed, bool reported)
    {
        var findings = content
            .With("ui/TextStyles/Plain.yaml", "--- !UIFontStyle\nfontSize: 20")
            .With(
                "ui/Shop.assetbundle/Shop/ShopInfo.yaml",
                $"--- !AttemptsTournamentAssetBundleInfo\npathToAssets: Shop/\nwhitelistedPathsForAssetBundleReferences: {allowed}"
            )
            .With("ui/Shop.assetbundle/Shop/Sign.yaml", "size: [10, 10]\nlabel: Hi\nstyle: Plain")
            .Findings();
        // Looks for one message rather than comparing the whole list, so other findings do not
        // matter here. They are joined into the failure text, to show what was reported instead.
        Assert.True(
            reported == findings.Any(finding => finding.Contains("'TextStyles/Plain' lies outside the folders")),
            string.Join("\n", findings)
        );
    }

    [Fact]
    public void AWalkIntoACornerThatHedgesCloseOffIsReported()
    {
        // A garden of one tile with a walled pen to the east, whose inside lies on open ground but has no way in.
        content
            .With("map/tiles/streamed/MapTiles/Main_0_0.svg", """<svg viewBox="0 0 4 4"/>""")
            .With(
                "map/Patch.assetbundle/Areas/Patch.yaml",
                """
                --- !Scene
                /Patch:
                  MapArea: {}
                  /Wren: {position: [-300, 0], MapObjectID: {id: Wren}, MapMoveable: {}}
                  /North: {position: [300, 100], MapPolygon: {Vertices: [[-120, -20, 0], [120, -20, 0], [120, 20, 0], [-120, 20, 0]]}, MapCollision: {}}
                  /South: {position: [300, -100], MapPolygon: {Vertices: [[-120, -20, 0], [120, -20, 0], [120, 20, 0], [-120, 20, 0]]}, MapCollision: {}}
                  /West: {position: [200, 0], MapPolygon: {Vertices: [[-20, -120, 0], [20, -120, 0], [20, 120, 0], [-20, 120, 0]]}, MapCollision: {}}
                  /East: {position: [400, 0], MapPolygon: {Vertices: [[-20, -120, 0], [20, -120, 0], [20, 120, 0], [-20, 120, 0]]}, MapCollision: {}}
                """
            )
            .With(
                "story/Walks.yaml",
                """
                MapTask: {ID: walks, Title: Walks}
                MapActionMove: {position: [0, 1], moveableId: Wren, targetLocation: [[-100, 250], 90]}
                MapActionMove#2: {position: [0, 2], moveableId: Wren, targetLocation: [[300, 0], 90]}
                MapActionMove#3: {position: [0, 3], moveableId: camera, targetLocation: [[300, 0], 90]}
                """
            );

        // Wren's first walk ends at <-100, 250>, outside the pen, and passes. The second ends at
        // <300, 0>, within the walls, which leave x 220 to 380 and y -80 to 80 open inside. The
        // camera goes to the same point unreported. The message measures from Wren's place in the
        // area, <-300, 0>, and not from the end of the first walk.
        Assert.Equal(
            [
                "content/story/Walks.yaml:3: Wren walks to <300, 0>, which no route joins to where Wren stands at "
                    + "<-300, 0>; the obstacles around it close it off",
            ],
            ContentPipeline
                .Update(content.Options with { IsWholeGame = true })
                .Select(finding => finding.ToString())
                .Where(finding => finding.Contains("no route"))
        );
    }

    [Fact]
    public void ACoverageOffTheMapsLayerIsReportedAndAPictureIsNot()
    {
        // Mist and Seen share this text so that they differ in nothing but their layer.
        const string Cloud =
            "MapPolygon: {Vertices: [[0, 0, 0], [90, 0, 0], [90, 90, 0]]}, MapCoverage: {}, MapQuadRenderer: {}";
        content.With(
            "map/Hill.assetbundle/Areas/Hill.yaml",
            $$$"""
            --- !Scene
            /Hill:
              MapArea: {}
              /Mist: { {{{Cloud}}} }
              /Seen: { layer: 19, {{{Cloud}}} }
              /Sign: {MapImage: {Size: [10, 10]}, MapQuadRenderer: {}}
            """
        );

        // Mist sets no layer and is taken to be on 0, while Seen gives 19 and passes. Sign sets
        // none either, but it draws a MapImage and has no MapCoverage, so the rule does not touch
        // it. The filter on 'layer' keeps findings about other matters out of the comparison.
        Assert.Equal(
            [
                "content/map/Hill.assetbundle/Areas/Hill.yaml:4: Mist draws its MapCoverage on layer 0, which the map's camera "
                    + "does not see; give it layer: 19",
            ],
            content.Findings().Where(finding => finding.Contains("layer"))
        );
    }

    [Fact]
    public void SomeoneTheStoryMovesWhomNoAreaHoldsIsReportedOncePerTask()
    {
        // The areas set up the cases to tell apart: Wren can be moved, Lamp has an id but no
        // MapMoveable, and Odile stands in an area under map/served, which counts as downloaded.
        // Juniper, Tobin and the camera are in no area at all.
        content
            .With(
                "map/Patch.assetbundle/Areas/Patch.yaml",
                """
                --- !Scene
                /Patch:
                  MapArea: {}
                  /Wren: {MapObjectID: {id: Wren}, MapMoveable: {}}
                  /Lamp: {MapObjectID: {id: Lamp}}
                """
            )
            .With(
                "map/served/Far.assetbundle/Areas/Far.yaml",
                """
                --- !Scene
                /Far:
                  MapArea: {}
                  /Odile: {active: false, MapObjectID: {id: Odile}, MapMoveable: {}}
                """
            )
            .With(
                "story/Visit.yaml",
                """
                MapTask: {ID: visit, Title: Visit}
                MapActionPlace: {position: [0, 1], moveableId: Juniper}
                MapActionMove: {position: [0, 2], moveableId: Juniper}
                MapActionLookAt: {position: [0, 3], moveableId: Wren, followId: Odile, fixedTimeMovement: true}
                MapActionPlayAnimation: {position: [0, 4], map3dModelId: Lamp}
                MapActionPlayAnimation#2: {position: [0, 5], map3dModelId: Tobin}
                MapActionMove#2: {position: [0, 6], moveableId: camera}
                MapActionPlayAnimation#3: {position: [0, 7], map3dModelId: Wren}
                """
            );

        Assert.Equal(
            [
                "content/story/Visit.yaml:2: no area of the garden holds a person 'Juniper' to move: put Walkers/Juniper "
                    + "into Garden/Cast",
                "content/story/Visit.yaml:4: 'Odile' stands only in Far, which is downloaded, but this day is packed "
                    + "with the game: put them into a packed area",
                "content/story/Visit.yaml:6: no area of the garden holds an object 'Tobin'",
                "content/story/Visit.yaml:7: the map's default objects hold no camera that the story can move: give it "
                    + "a MapMoveable",
            ],
            ContentPipeline
                .Update(content.Options with { IsWholeGame = true })
                .Select(finding => finding.ToString())
                .Where(finding => finding.Contains(" hold") || finding.Contains("stands only"))
        );
    }

    [Fact]
    public void APlaceLeftBehindByItsSpotIsReported()
    {
        // A spot's place on the map is its own position plus its area's. Well is at 1024 - 220 =
        // 804 and 180, just as Places.txt has it, and Shed is at 1024 - 400 = 624 and -260, where
        // Places.txt has <1274, 220>.
        content
            .With(
                "map/Patch.assetbundle/Areas/Patch.yaml",
                """
                --- !Scene
                /Patch:
                  position: [1024, 0]
                  MapArea: {}
                  /Spots:
                    /Well: {position: [-220, 180]}
                    /Shed: {position: [-400, -260]}
                """
            )
            .With(
                "story/Story/Places.txt",
                """
                Well: [804, 180]
                WellFront: [804, 70]
                Shed: [1274, 220]
                ShedFront: [1274, 110]
                Swing: [764, -200]
                SwingSide: [634, -270]
                Gate: [800, -300]
                """
            );

        // WellFront is 110 units from its spot and within the 240 allowed. ShedFront is 650 and
        // 370 units off along the axes, so the square root of 559400 gives 748. Swing and Gate
        // have no spot and pass by themselves; SwingSide is reported because its name ties it to a
        // spot that no area has.
        Assert.Equal(
            [
                "content/story/Story/Places.txt:3: Shed is at <1274, 220>, but the spot Shed of Patch is at <624, -260>",
                "content/story/Story/Places.txt:4: ShedFront is at <1274, 110>, 748 units from the spot Shed of Patch "
                    + "at <624, -260>; a front stands within 240",
                "content/story/Story/Places.txt:6: SwingSide belongs to Swing, which no area has as a spot",
            ],
            ContentPipeline
                .Update(content.Options with { IsWholeGame = true })
                .Select(finding => finding.ToString())
                .Where(finding => finding.Contains("Places.txt"))
        );
    }

    /// <summary>
    /// A row is split at its spaces and every word in it must give the same verdict, so a word that
    /// is judged otherwise needs a row of its own. The set of own names holds 'zodira' in lower
    /// case while the word is 'Zodira', so the pass has to match the two without regard to case.
    /// </summary>
    [Theory]
    [InlineData("Rozevu Razive", true)]
    [InlineData("Zuvi", true)]
    [InlineData("Videradez", true)]
    [InlineData("ZOVEZIZE", true)]
    [InlineData("Rureze", true)]
    [InlineData("Vuvizu", true)]
    // Real words of the shape, in English, in German and in the languages of the neighbourhood's names.
    [InlineData("river zero razor revived Vera", false)]
    [InlineData("dazu zuvor vide raza devorador", false)]
    // Not of the shape: a letter outside its alphabet, two vowels or two consonants together, one syllable, no z or v.
    [InlineData("Barnaby Ketla Odile Orvelind Zoe zed radar dare", false)]
    // Our own name, listed as such.
    [InlineData("Zodira", false)]
    public void AWordOfNoLanguageIsToldFromRealWordsAndOurNames(string words, bool reported) =>
        Assert.All(
            words.Split(' '),
            word =>
                Assert.Equal(reported, WordsOfNoLanguagePass.IsWordOfNoLanguage(word, new HashSet<string> { "zodira" }))
        );

    [Fact]
    public void AWordOfNoLanguageInATextThatAPlayerReadsIsReportedWhereverTheTextLies()
    {
        // Each file sets a made-up word that a player reads beside ones that no player does: in
        // comments, in ids and types, in an HTML attribute, and in the name of a parameter inside
        // an interpolated string. The character literal holding a quote comes before the raw
        // string on purpose of order: a scan that took it for the start of a string would misread
        // the lines after it.
        content
            .With("_lint.yaml", "ownNames: {Zodira: The fair's fortune teller is named so in her own story.}")
            .With(
                "ui/Vault.yaml",
                """
                # Zuvi's vault, in a comment that no player reads.
                size: [10, 10]
                /Title: {label: "Zuvi's Reserve", size: [10, 4]}
                /Body:
                  /Lead: {label: "Zodira keeps the river's coins", size: [10, 10]}
                  /Icon: {sprite: Kit/coin, size: 4}
                  /Sprint: {label: Zidaz, size: [4, 4]}
                """
            )
            .With(
                "../src/service/defaults/features.json",
                """
                {"features": [
                  {"id": "sprint", "type": "vuvizu-sprint", "name": "Vuvizu Sprint", "meta": {"Note": "see due_rozevu and vuvizu-sprint"}},
                  {"id": "rush", "type": "level-rush", "name": "Orchard Race"}
                ]}
                """
            )
            .With("../src/service/defaults/legal/tos.html", "<p class=\"zidaz\">Read this.</p>\n<p>Ask Rureze.</p>")
            .With(
                "../src/game/Texts.cs",
                """"
                // "Zuvi's Reserve" in a comment.
                class Texts
                {
                    const string Type = "vuvizu-sprint";
                    const string Left = "Only {0} hours left in the Videradez Contest!";
                    string Named(string rozevu) => $"Hello {rozevu}, see VuvizuSprintConfig and vuvizu-sprint";
                    char Quote = '"';
                    string Raw = """
                        A raw text of Zovezize
                        """;
                }
                """"
            );

        // The name after 'in' is what holds the text: an object of the template, a field or
        // constant of the source, a feature's id, or the file's name for the HTML page. The first
        // finding is compared whole, and the others are cut before ' is a word', so that the
        // advice is spelt out once. The findings are not sorted here, so their order is checked
        // too.
        Assert.Equal(
            [
                "content/ui/Vault.yaml:3: 'Zuvi' in 'Title' is a word of no language; give it a name of the garden's "
                    + "world (or, if it is one of our own names, list it under ownNames in content/_lint.yaml)",
                "content/ui/Vault.yaml:7: 'Zidaz' in 'Sprint'",
                "src/game/Texts.cs:5: 'Videradez' in 'Left'",
                "src/game/Texts.cs:9: 'Zovezize' in 'Raw'",
                "src/service/defaults/features.json:2: 'Vuvizu' in 'sprint'",
                "src/service/defaults/legal/tos.html:2: 'Rureze' in 'tos'",
            ],
            content
                .Findings()
                .Where(finding => finding.Contains("word of no language"))
                .Select(
                    (finding, index) =>
                        index == 0 ? finding : finding[..finding.IndexOf(" is a word", StringComparison.Ordinal)]
                )
        );
    }

    /// <summary>A made-up word alone in a text: the title of a button given to its template's parameter, a story's task
    /// and a line said in it, with or without a pose, and a season's name in the served data.</summary>
    [Fact]
    public void AWordOfNoLanguageAloneInAButtonsTitleAStorysTaskOrLineIsReported()
    {
        // The button's label is the parameter $offText in _Button.yaml, so the made-up title
        // stands in Vault.yaml and has to be found at the object that passes it. Tea, Cake and
        // Close are ordinary words that must stay silent. The seasonId 'vazuri' is an id, unlike
        // the seasonName with the same letters.
        content
            .With("ui/_Button.yaml", "$offText: Play\n$size: [10, 4]\n/OffText: {label: $offText, size: $size}")
            .With(
                "ui/Vault.yaml",
                """
                size: [10, 10]
                /Open: {extends: _Button, $offText: Zuvira}
                /Close: {extends: _Button, $offText: Close}
                """
            )
            .With(
                "../src/service/defaults/features.json",
                """
                {"features": [{"id": "season", "type": "season-pass", "meta": {"seasonId": "vazuri", "seasonName": "Vazuri"}}]}
                """
            )
            .With("Story/Places.txt", "Gate: [0, -400]")
            .With(
                "scripts/Day01.story.yaml",
                """
                day: 1
                tasks:
                  - task: Zidora
                    intro: true
                    scene: {lighting: Summer, time: day, cast: {Wren: Gate}}
                    script: [{Wren (happy): Vuzaro!}, {Wren: Zevira}, {walk: Wren to Gate}]
                  - {task: Tea, stars: 1, scene: {lighting: Summer, time: day, cast: {Wren: Gate}}, script: [{wait: 1}]}
                  - {task: Cake, stars: 2, scene: {lighting: Summer, time: day, cast: {Wren: Gate}}, script: [{wait: 1}]}
                """
            );

        Assert.Equal(
            [
                "content/scripts/Day01.story.yaml:3: 'Zidora' in 'Day01'",
                "content/scripts/Day01.story.yaml:6: 'Vuzaro' in 'Day01'",
                "content/scripts/Day01.story.yaml:6: 'Zevira' in 'Day01'",
                "content/ui/Vault.yaml:2: 'Zuvira' in 'Open'",
                "src/service/defaults/features.json:1: 'Vazuri' in 'season'",
            ],
            content
                .Findings()
                .Where(finding => finding.Contains("word of no language"))
                .Select(finding => finding[..finding.IndexOf(" is a word", StringComparison.Ordinal)])
                .Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// An offer family that the game declares has its row among the tools' kinds, naming each of its runnables at the
    /// map's rest and its button: what the row leaves out, a family without a row, and a second family of one type or
    /// of one console command are findings at their rows and declarations. The game's own families are found, each at
    /// its builder, and their rows name all they have.
    /// </summary>
    [Fact, Trait("Reads", "Rows")]
    public void AnOfferFamilysRowNamesWhatTheFamilyHas()
    {
        // The rows are read from a file under the rig's root, so its folder has to exist before
        // the write below, which creates no folders itself.
        var rows = Path.Combine(content.Options.Root, FeatureKindRowsPass.Rows);
        Directory.CreateDirectory(Path.GetDirectoryName(rows)!);
        File.WriteAllText(
            rows,
            "[\n    new(\n        \"seed-basket-offer\",\n        null),\n    new(\"fern-offer\", null),\n]\n"
        );
        var basket = new OfferFamilyKind(
            "seed-basket-offer",
            ["SeedBasketOffers", "ExpiredSeedBasketOffers"],
            "Basket.",
            true
        );
        var build = new ContentBuild(content.Options);
        // Each family after the first breaks one rule. Moss has no row. Twin repeats the basket's
        // type, with its Console cleared so that it does not clash over the command as well. Fern
        // has a type and a row of its own but takes the console prefix 'Basket.'. The basket's row
        // names one of its two runnables and no button, which accounts for the last two findings.
        OfferFamilyRowsPass.Check(
            build,
            [
                (basket, new("src/Basket.cs", 3)),
                (new("moss-offer", ["MossOffers"]), new("src/Moss.cs", 4)),
                (basket with { Console = null }, new("src/Twin.cs", 5)),
                (new("fern-offer", ["FernOffers"], "Basket."), new("src/Fern.cs", 6)),
            ],
            [
                new("seed-basket-offer", null, Offered: true, Placements: ["SeedBasketOffers"]),
                new("fern-offer", null, Offered: true, Placements: ["FernOffers"]),
            ]
        );
        // Twin shares the basket's type, yet the two findings about the row appear once. Faults in
        // a declaration are placed at the family's source line, and faults in a row at the row.
        Assert.Equal(
            [
                "src/Fern.cs:6: 'fern-offer' names the console command 'Basket.DeactivateAllOffers' of another offer family",
                $"src/Moss.cs:4: the offer family 'moss-offer' has no row in {FeatureKindRowsPass.Rows}; give it one, Offered",
                "src/Twin.cs:5: 'seed-basket-offer' is a second offer family of its type; give it a type of its own",
                $"{FeatureKindRowsPass.Rows}:3: 'seed-basket-offer' has buttons on the map, and its row names no button",
                $"{FeatureKindRowsPass.Rows}:3: 'seed-basket-offer' has the runnable 'ExpiredSeedBasketOffers' at the map's rest, which its row does not name",
            ],
            build.Findings.Select(finding => finding.ToString()).Order(StringComparer.Ordinal)
        );

        // From here on the test reads the repository's real sources, so a change to the game's
        // offer families can fail it without any change to the pass.
        var game = new ContentBuild(ContentOptions.Repository);
        var declared = OfferFamilyRowsPass.Declared(game);
        // The families of code of their own, each declared by its builder, and the further families of popup offers,
        // each a row of the popup offers' builder.
        const string popups = "src/game/monetization/offers/special/SpecialOffersSystemBuilder.cs";
        (OfferFamilyKind Family, string File)[] families =
        [
            (
                ConsecutiveOffersSystemBuilder.Kind,
                "src/game/monetization/offers/consecutive/ConsecutiveOffersSystemBuilder.cs"
            ),
            (
                QuickShopSpecialOffersSystemBuilder.Kind,
                "src/game/monetization/offers/quickshop/QuickShopSpecialOffersSystemBuilder.cs"
            ),
            (SpecialOffersSystemBuilder.Kind, popups),
            .. SpecialOffersSystemBuilder.Further.Select(family => (family, popups)),
        ];
        // Compares the family and its file but leaves out the line, so moving a declaration within
        // its file does not break the test. Both sides are sorted by type, which keeps the order
        // of discovery out of it.
        Assert.Equal(
            families
                .Select(found => (found.Family, found.File))
                .OrderBy(found => found.Family.Type, StringComparer.Ordinal),
            declared
                .Select(found => (found.Family, found.At.File))
                .OrderBy(found => found.Family.Type, StringComparer.Ordinal)
        );
        // The same check that found five faults in the made-up families must find none when given
        // the real families and the real rows.
        OfferFamilyRowsPass.Check(game, declared, FeatureKind.All);
        Assert.Empty(game.Findings);
    }

    /// <summary>A list of offer families, such as the further families of popup offers, gives each family at the first
    /// line of its own element, however many lines it takes and whatever its strings and comments hold.</summary>
    [Fact]
    public void EachFamilyOfAListStandsAtItsOwnElement()
    {
        // The text is full of brackets and commas that do not count: in comments, in an ordinary
        // string, in character literals, in a verbatim string with a doubled quote, and after a
        // raw string. A scan that counted one of them would end the list early or split an
        // element. The Kind after the closing bracket also uses 'new(' and must not be taken for a
        // fourth element.
        var file = new SourceCode(
            "src/Families.cs",
            """"
            public static readonly IReadOnlyList<OfferFamilyKind> Further =
                // the families [of popup offers]; one an element
            [
                new("seed-basket-offer", ["SeedBasketOffers", "ExpiredSeedBasketOffers"], Console: "Seed],", Buttons: true),
                // a comma, and a [bracket
                new(
                    "fern-offer",
                    ['(', ']'],
                    Console: @"Fern""],"
                ),
                new("""moss-offer"""
                , []),
            ];
            public static readonly OfferFamilyKind Kind = new("later", []);
            """"
        );
        Assert.Equal(
            [4, 6, 11],
            OfferFamilyRowsPass
                .ElementsAt(file, file.Text.IndexOf("Further", StringComparison.Ordinal))
                .Select(at => at.Line)
        );
        // An empty list gives no elements, rather than one empty element between the brackets.
        Assert.Empty(OfferFamilyRowsPass.ElementsAt(new SourceCode("src/None.cs", "Further = [];"), 0));
    }

    /// <summary>
    /// The templates in these tests name this component as 'Bell', so its class name and its field
    /// names are part of the test data. Renaming one means changing the YAML above too.
    /// </summary>
    public sealed class Bell : Component
    {
        [Authored]
        public SceneObject? listener;

        /// <summary>
        /// The attribute ties the name to the object in listener. With 'listener: /' that is the
        /// template's root, which is why the finding says that 'Bad' has no handler 'Rign'.
        /// </summary>
        [Authored, HandlerName(nameof(listener))]
        public string method = "";

        /// <summary>
        /// Takes a path with the atlas in it, as 'Kit/coin', whereas icons below takes the bare
        /// sprite name 'coin'.
        /// </summary>
        [Authored, PathOf(typeof(Orvelind.Engine.Graphics.Sprite))]
        public string picture = "";

        /// <summary>
        /// Good.yaml gives this list as the single value 'coin' and Bad.yaml as '[coin, con]'. Both
        /// forms are read, and in the second just the unknown element is reported.
        /// </summary>
        [Authored, UISpriteName]
        public List<string> icons = [];

        /// <summary>
        /// Found by its name from the templates: it is the handler that 'Ring' resolves to and the
        /// one suggested for 'Rign'.
        /// </summary>
        public void Ring() => Enabled = false;
    }
}
