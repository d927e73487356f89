/*
 * Checks how GameJson reads JSON text into typed records, writes it back, and refuses text that
 * does not fit. The static constructor registers the derived types of Tile and Goal before any
 * test runs, and that registration is shared by the tests. Most tests build their text with board
 * or q, read it as a Board and check runtime types and values. The rejection rows expect a
 * GameJsonException that carries the file name, the JSON path and the reason. Shape and Square
 * stay out of the constructor because one test has to register them after a first read.
 */
using ClawBlocks.Platform.Json;

namespace ClawBlocks.Tests.Platform;

public class JsonTests
{
    /// <summary>
    /// The rejection rows quote these names in "expected one of None, Ice", so adding a member
    /// means updating that text too.
    /// </summary>
    public enum Blocker { None, Ice }
    public enum Block { Block1, Block2, Block3 }
    public enum Booster { HorizontalBomb, VerticalBomb, Dynamite, ColorBomb }

    /// <summary>
    /// Concrete on purpose of the cases: a list element without "$type" reads as a plain Tile,
    /// whereas the abstract Goal must name its type.
    /// </summary>
    public class Tile { public Blocker blockerType; }
    public class BlockTile : Tile { public Block type; }
    public class BoosterTile : Tile { public Booster type; }

    public abstract class Goal { }
    public class ScoreGoal : Goal { public int score; }
    public class CollectGoal : Goal { public Block blockType; public int amount; }

    /// <summary>
    /// The lists and the dictionary need their initialisers: a nested initialiser such as tiles = {
    /// ... } calls Add on the existing list and would hit null without one.
    /// </summary>
    public class Board
    {
        public int width;
        public int height;
        public List<Tile> tiles = new();
        public List<Goal> goals = new();
        public Dictionary<Booster, bool> availableBoosters = new();
        public bool awardBoosters;
    }

    // Registered in the middle of a test, after other reads have built the options.
    public class Shape { public int size; }
    /// <summary>
    /// Left unregistered at start, and in a hierarchy of its own, so that registering it late
    /// cannot change how tiles and goals are read.
    /// </summary>
    public class Square : Shape { public int corners; }
    public class Holder { public Shape shape = new(); }

    /// <summary>
    /// These classes are nested, so the full name has the form
    /// ClawBlocks.Tests.Platform.JsonTests+BlockTile. The writer must leave the plus sign unescaped
    /// for the text check on written files to match.
    /// </summary>
    static readonly string block_tile = typeof(BlockTile).FullName!;
    static readonly string booster_tile = typeof(BoosterTile).FullName!;
    static readonly string score_goal = typeof(ScoreGoal).FullName!;
    static readonly string collect_goal = typeof(CollectGoal).FullName!;

    /// <summary>
    /// xUnit builds a new instance for each test case, while a static constructor runs once, before
    /// the first of them.
    /// </summary>
    static JsonTests()
    {
        GameJson.RegisterPolymorphic<Tile>(typeof(BlockTile), typeof(BoosterTile));
        GameJson.RegisterPolymorphic<Goal>(typeof(ScoreGoal), typeof(CollectGoal));
    }

    /// <summary>Writes a JSON text with ' for " so the cases stay readable.</summary>
    static string q(string text) => text.Replace('\'', '"');

    /// <summary>
    /// The fragments come in with single quotes and q converts the joined text once at the end. The
    /// extra part must bring its own leading comma, and no value may contain an apostrophe.
    /// </summary>
    static string board(string tiles = "[]", string goals = "[]", string extra = "") => q(
        "{'width':2,'height':1,'tiles':" + tiles + ",'goals':" + goals +
        ",'availableBoosters':{'HorizontalBomb':true,'VerticalBomb':false,'Dynamite':true,'ColorBomb':false}" + extra + "}");

    [Fact]
    public void ReadsDerivedRecordsEnumsAndEnumKeyedDictionaries()
    {
        // "$type" is last in the first tile and in the middle of the goal: its place is free.
        var json = board(
            tiles: $"[{{'blockerType':'Ice','type':'Block3','$type':'{block_tile}'}},{{'blockerType':'None'}},{{'type':'Dynamite','$type':'{booster_tile}'}}]",
            goals: $"[{{'amount':4,'$type':'{collect_goal}','blockType':'Block2'}},{{'$type':'{score_goal}','score':1500}}]",
            extra: ",'awardBoosters':true");

        var read = GameJson.Deserialize<Board>(json, "Levels/7");

        Assert.Equal(2, read.width);
        Assert.True(read.awardBoosters);
        // Assert.Collection also fixes the element count, and IsType wants the exact class, so a
        // derived object in place of the plain Tile would fail.
        Assert.Collection(read.tiles,
            t => { var b = Assert.IsType<BlockTile>(t); Assert.Equal(Block.Block3, b.type); Assert.Equal(Blocker.Ice, b.blockerType); },
            t => { Assert.IsType<Tile>(t); Assert.Equal(Blocker.None, t.blockerType); },
            t => Assert.Equal(Booster.Dynamite, Assert.IsType<BoosterTile>(t).type));
        Assert.Collection(read.goals,
            g => { var c = Assert.IsType<CollectGoal>(g); Assert.Equal(Block.Block2, c.blockType); Assert.Equal(4, c.amount); },
            g => Assert.Equal(1500, Assert.IsType<ScoreGoal>(g).score));
        // Looking the values up in a fixed order and mixing true with false shows a key that was
        // bound to the wrong value.
        Assert.Equal(new[] { true, false, true, false },
            new[] { Booster.HorizontalBomb, Booster.VerticalBomb, Booster.Dynamite, Booster.ColorBomb }.Select(b => read.availableBoosters[b]));
    }

    [Fact]
    public void WrittenFilesUseFullTypeNamesAndEnumNamesAndReadBackTheSame()
    {
        var original = new Board
        {
            width = 3,
            tiles = { new BlockTile { type = Block.Block2, blockerType = Blocker.Ice }, new BoosterTile { type = Booster.ColorBomb }, new Tile() },
            goals = { new ScoreGoal { score = 90 } },
            availableBoosters = { [Booster.Dynamite] = true },
        };

        var text = GameJson.Serialize(original);
        var read = GameJson.Deserialize<Board>(text, "written");

        // The space after the colon is part of the match, so the writer's spacing matters here as
        // well as its names.
        Assert.Contains(q($"'$type': '{block_tile}'"), text);
        Assert.Contains(q("'blockerType': 'Ice'"), text);
        Assert.Contains(q("'Dynamite': true"), text);
        Assert.Equal(Block.Block2, Assert.IsType<BlockTile>(read.tiles[0]).type);
        Assert.Equal(Booster.ColorBomb, Assert.IsType<BoosterTile>(read.tiles[1]).type);
        Assert.Equal(Blocker.None, read.tiles[2].blockerType);
        Assert.Equal(90, Assert.IsType<ScoreGoal>(Assert.Single(read.goals)).score);
        // Writing the read object again and comparing whole texts also covers members that have no
        // assertion of their own, such as height and awardBoosters.
        Assert.Equal(text, GameJson.Serialize(read));
    }

    /// <summary>
    /// Property names and enum names match by exact case, so "Width" and "ice" both fail. The path
    /// goes as deep as the fault can be placed: in [{},null] the empty object is a valid Tile, so
    /// the error is at $.tiles[1], while an unknown "$type" is reported on the element that holds
    /// it.
    /// </summary>
    public static TheoryData<string, string, string> Rejected => new()
    {
        // json, JSON path named in the error, a fragment of the reason
        { q("{'width':2,"), "$", "end of data" },
        { q("{'width':2} x"), "$", "after a single JSON value" },
        { "", "$", "does not contain any JSON" },
        { "null", "$", "the document is null" },
        { q("{'width':'2'}"), "$.width", "System.Int32" },
        { q("{'width':2.5}"), "$.width", "System.Int32" },
        { q("{'Width':2}"), "$.Width", "could not be mapped" },
        { q("{'width':2,'width':3}"), "$.width", "Duplicate" },
        { q("{'tiles':null}"), "$.tiles", "null" },
        { q("{'tiles':[{},null]}"), "$.tiles[1]", "list element is null" },
        { q("{'tiles':[{'blockerType':'Fire'}]}"), "$.tiles[0].blockerType", "\"Fire\" is not a Blocker value (expected one of None, Ice)" },
        { q("{'tiles':[{'blockerType':'ice'}]}"), "$.tiles[0].blockerType", "\"ice\" is not a Blocker value" },
        { q("{'tiles':[{'blockerType':1}]}"), "$.tiles[0].blockerType", "found the number 1" },
        { q("{'tiles':[{'blockerType':'1'}]}"), "$.tiles[0].blockerType", "\"1\" is not a Blocker value" },
        { q("{'tiles':[{'blockerType':'None, Ice'}]}"), "$.tiles[0].blockerType", "is not a Blocker value" },
        { q("{'availableBoosters':{'Rocket':true}}"), "$.availableBoosters.Rocket", "\"Rocket\" is not a Booster value" },
        { q("{'tiles':[{'$type':'Plumtree.Game.Common.LavaTile'}]}"), "$.tiles[0]", "'Plumtree.Game.Common.LavaTile'" },
        { q("{'tiles':[{'$type':'BlockTile'}]}"), "$.tiles[0]", "'BlockTile'" },
        { q("{'goals':[{'score':5}]}"), "$.goals[0]", "type discriminator" },
        { q("{'tiles':[{'$ref':'1'}]}"), "$.tiles[0].$ref", "metadata property" },
        { q("{'$type':'x','width':1}"), "$.$type", "could not be mapped" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void AFileThatDoesNotFitIsRejectedNamingFileFieldAndReason(string json, string path, string reason)
    {
        // Assert.Throws accepts only this exact exception type, so an exception of the JSON
        // library that came through unwrapped would fail the test.
        var error = Assert.Throws<GameJsonException>(() => GameJson.Deserialize<Board>(json, "Levels/12"));

        Assert.Equal("Levels/12", error.FileName);
        Assert.Equal(path, error.JsonPath);
        Assert.Contains(reason, error.Reason);
        Assert.StartsWith($"Levels/12: {path}: ", error.Message);
    }

    [Fact]
    public void AMissingFileIsAClearError()
    {
        // The folder with the fresh Guid does not exist either, so this covers a missing directory
        // along with a missing file.
        var path = Path.Combine(Path.GetTempPath(), "clawblocks-missing-" + Guid.NewGuid().ToString("N"), "lv3.json");

        var fromDisk = Assert.Throws<GameJsonException>(() => GameJson.DeserializeFile<Board>(path));
        // Null text means the asset was not found, unlike the empty string, which is rejected for
        // containing no JSON. Neither message here has a JSON path.
        var fromAsset = Assert.Throws<GameJsonException>(() => GameJson.Deserialize<Board>(null, "Levels/3"));

        Assert.Equal($"{path}: file not found", fromDisk.Message);
        Assert.Equal("Levels/3: file not found", fromAsset.Message);
    }

    [Fact]
    public void ReadsAFileFromDisk()
    {
        // GetTempFileName creates the file on disk, which is why the deletion sits in a finally
        // block.
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, board(tiles: $"[{{'$type':'{block_tile}','type':'Block1'}}]"));
            Assert.IsType<BlockTile>(Assert.Single(GameJson.DeserializeFile<Board>(path).tiles));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void ARegistrationMadeAfterReadsTakesEffect()
    {
        var square = q($"{{'shape':{{'$type':'{typeof(Square).FullName}','size':2,'corners':4}}}}");
        Assert.Equal(3, GameJson.Deserialize<Holder>(q("{'shape':{'size':3}}"), "before").shape.size);
        // Before the registration the same text has to fail, which proves that the later success
        // comes from registering Square.
        Assert.Throws<GameJsonException>(() => GameJson.Deserialize<Holder>(square, "before"));

        // Nothing here undoes this registration, so another test that needs Shape unregistered
        // must use a different type.
        GameJson.RegisterPolymorphic<Shape>(typeof(Square));

        Assert.Equal(4, Assert.IsType<Square>(GameJson.Deserialize<Holder>(square, "after").shape).corners);
        // A concrete base still reads without "$type", and by its own full name.
        Assert.IsType<Shape>(GameJson.Deserialize<Holder>(q("{'shape':{'size':1}}"), "after").shape);
        Assert.IsType<Shape>(GameJson.Deserialize<Holder>(q($"{{'shape':{{'$type':'{typeof(Shape).FullName}'}}}}"), "after").shape);
    }

    [Theory]
    [InlineData(typeof(ScoreGoal))]
    [InlineData(typeof(Tile))]
    public void RegisteringATypeThatIsNotADerivedRecordIsRefused(Type type)
    {
        // ScoreGoal does not derive from Tile, and Tile is the base itself. Both have to be
        // refused when registering, before any text is read.
        Assert.Throws<ArgumentException>(() => GameJson.RegisterPolymorphic<Tile>(type));
    }
}
