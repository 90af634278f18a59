/*
 * Checks GameJson, which reads and writes whole records and single members, and JsonPatch, which
 * edits a parsed tree. The record tests compare what Write returns as exact text, so member order
 * and number format are part of the result. The patch tests parse a fresh tree from the shared
 * Document for each case, apply operations given as text and compare the serialised outcome.
 * GameJson matches the nested types' fields by name, so renaming a field changes the JSON it
 * answers to.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Gauntlore.Rules;

namespace Gauntlore.Server.Tests.Rules;

public class JsonTests
{
    /// <summary>
    /// Kept compact because results are compared with ToJsonString character by character. The key
    /// with a slash is there to need escaping in a path, where it is written x~1y.
    /// </summary>
    private const string Document = """{"a":1,"list":[1,2],"x/y":{"b":2}}""";

    public sealed class Sample
    {
        /// <summary>
        /// RecordsReadLenientlyAndWritePlainly leaves this out of its input, and the 7 it finds in
        /// the output shows that an absent member keeps its initial value.
        /// </summary>
        public int count = 7;
        public long stamp;
        public float rate;
        public bool on;
        public string? id;
        public DayOfWeek day;
        public Dictionary<int, float> steps = [];

        /// <summary>
        /// Has no setter and is missing from the expected text, which shows that Write leaves a
        /// computed property out.
        /// </summary>
        public int Twice => count * 2;
    }

    [Fact]
    public void RecordsReadLenientlyAndWritePlainly()
    {
        // The stamp is 2^53 + 1, which a double cannot hold: a detour through one would give
        // 9007199254740992. The day is read by name in any case but written as its number, 5.
        var sample = GameJson.Read<Sample>(
            """{"stamp":"9007199254740993","rate":"0.5","on":"True","id":12,"day":"friday","steps":{"3":1.5}}"""
        );

        Assert.Equal(
            """{"count":7,"stamp":9007199254740993,"rate":0.5,"on":true,"id":"12","day":5,"steps":{"3":1.5}}""",
            GameJson.Write(sample)
        );
    }

    public sealed class Counted
    {
        public static int Made;
        public int value = 3;
        public Sample inner = new();

        public Counted() => Made++;
    }

    public struct Point
    {
        public int x;
        public int y;
    }

    // Readers made ahead run their fields' reading and writing once, on a blank object: no constructor may run, as
    // one may reach for the world, and later reads and writes are as they would have been.
    [Fact]
    public void PreparingRunsNoConstructorAndLeavesReadingAsItWas()
    {
        var before = Counted.Made;
        GameJson.Prepare(typeof(Counted));
        GameJson.Prepare(typeof(Point));
        Assert.Equal(before, Counted.Made);

        var counted = GameJson.Read<Counted>("""{"value":5,"inner":{"count":2}}""");
        Assert.Equal((5, 2), (counted.value, counted.inner.count));
        Assert.Equal("""{"x":1,"y":2}""", GameJson.Write(GameJson.Read<Point>("""{"x":1,"y":2}""")));
    }

    [Fact]
    public void MembersAreRequiredUnlessGivenAFallback()
    {
        // 5.0 counts as a whole number and 5.5 does not; 3000000000 is past the largest int,
        // 2147483647; 9 is no DayOfWeek, as those end at 6. A null counts as missing, so it takes
        // a fallback or throws.
        var node = GameJson.Parse("""{"whole":5.0,"half":5.5,"huge":3000000000,"none":null,"day":9,"nan":"NaN"}""");

        Assert.Equal(5, node.Int("whole"));
        Assert.Equal(3, node.Int("none", 3));
        Assert.Equal(4L, new JsonObject { ["made"] = 4 }.Long("made"));
        Assert.All(["half", "huge", "none", "absent"], key => Assert.Throws<JsonException>(() => node.Int(key)));
        Assert.Throws<JsonException>(() => node.Enum<DayOfWeek>("day"));
        Assert.Throws<JsonException>(() => node.Float("nan"));
    }

    /// <summary>
    /// An empty path means the whole document, and "-" the place after a list's last item. A move
    /// removes before it inserts: taking 1 from [1,2] leaves [2], and index 1 of that is its end,
    /// giving [2,1].
    /// </summary>
    [Theory]
    [InlineData("""{"op":"replace","path":"/a","value":null}""", """{"a":null,"list":[1,2],"x/y":{"b":2}}""")]
    [InlineData("""{"op":"add","path":"/list/-","value":3}""", """{"a":1,"list":[1,2,3],"x/y":{"b":2}}""")]
    [InlineData("""{"op":"remove","path":"/x~1y/b"}""", """{"a":1,"list":[1,2],"x/y":{}}""")]
    [InlineData("""{"op":"move","from":"/list/0","path":"/list/1"}""", """{"a":1,"list":[2,1],"x/y":{"b":2}}""")]
    [InlineData("""{"op":"copy","from":"/list","path":"/a"}""", """{"a":[1,2],"list":[1,2],"x/y":{"b":2}}""")]
    [InlineData("""{"op":"test","path":"/a","value":1.0}""", Document)]
    [InlineData("""{"op":"replace","path":"","value":{}}""", "{}")]
    [InlineData("""{"op":"replace","path":"","value":[1]}""", "[1]")]
    [InlineData("""{"op":"add","path":"","value":{"z":0}}""", """{"z":0}""")]
    [InlineData("""{"op":"add","path":"","value":[1,2]}""", "[1,2]")]
    [InlineData("""{"op":"copy","from":"/list","path":""}""", "[1,2]")]
    [InlineData("""{"op":"move","from":"/x~1y","path":""}""", """{"b":2}""")]
    public void PatchesApply(string operation, string expected) =>
        Assert.Equal(expected, JsonPatch.Apply(GameJson.Parse(Document), [operation]).ToJsonString());

    [Theory]
    [InlineData("""{"op":"increment","path":"/a","value":1}""")]
    [InlineData("""{"op":"replace","path":"/missing","value":1}""")]
    [InlineData("""{"op":"replace","path":"/list/2","value":1}""")]
    [InlineData("""{"op":"replace","path":"a","value":1}""")]
    [InlineData("""{"op":"add","path":"/a/b","value":1}""")]
    [InlineData("""{"op":"add","path":"/b"}""")]
    [InlineData("""{"op":"test","path":"/a","value":2}""")]
    [InlineData("""{"op":"move","from":"/x~1y","path":"/x~1y/b"}""")]
    [InlineData("""{"op":""")]
    public void ABadOperationFailsTheWholePatch(string operation)
    {
        var document = GameJson.Parse(Document);

        // The first operation is valid and would shorten the list, so the unchanged text below
        // proves that nothing is kept once a later one fails. ThrowsAny is needed because the
        // parser reports broken JSON with a subclass of JsonException.
        Assert.ThrowsAny<JsonException>(() =>
            JsonPatch.Apply(document, ["""{"op":"remove","path":"/list/0"}""", operation])
        );
        Assert.Equal(Document, document.ToJsonString());
    }
}
