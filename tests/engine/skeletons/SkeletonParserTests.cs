/*
 * Checks what SkeletonData.Parse makes of a rig and where it places its complaints. One test reads
 * the full test rig; the others give it broken text and expect a SkeletonFormatException, whose
 * errors carry a line and column counted from 1. Mistakes written by hand must be reported at
 * their exact place, while random damage only has to be reported somewhere inside the text. Places
 * outlast a successful parse as well, which the check for missing pictures depends on.
 */
namespace GlowTrail.Engine.Tests;

public sealed class SkeletonParserTests
{
    [Fact]
    public void The_test_rig_reads_with_its_bones_slots_skins_and_animations()
    {
        var data = TestRig.Load();
        Assert.Equal("test-figure", data.Name);
        // Bones keep the order of the source, in which a parent stands before its children.
        Assert.Equal(["root", "hip", "leg_l", "leg_r", "body", "arm_l", "arm_r", "hand_r", "head"], data.Bones.Select(b => b.Name));
        Assert.Equal("hair_back", data.Slots[0].Name);
        Assert.Equal("prop", data.Slots[^1].Name);
        Assert.Equal(["default", "bob", "spiky"], data.Skins.Select(s => s.Name));
        Assert.Same(data.FindSkin("default"), data.DefaultSkin);
        Assert.Equal(2f, data.FindAnimation("idle")!.Duration);
        Assert.Equal(0.8f, data.FindAnimation("walk")!.Duration);
        var steps = data.FindAnimation("walk")!.Events!.Events;
        // Both events share a name and are told apart by their number: 0 at the start, 1 half a
        // walk later, at 0.4 of 0.8 s.
        Assert.Equal([("step", 0, 0f), ("step", 1, 0.4f)], steps.Select(e => (e.Name, e.Int, e.Time)));
        var arm = data.FindBone("arm_r")!;
        Assert.Equal((19f, 28f, 8f, "body"), (arm.X, arm.Y, arm.Rotation, arm.Parent!.Name));
    }

    /// <summary>
    /// BODY is swapped for real JSON before reading. The rig around it declares what a case may
    /// refer to: bone arm, slot hand with attachment open, and event hit. Other names in their
    /// place are mistakes.
    /// </summary>
    private const string Minimal = """
        {
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
          "slots": [ { "name": "hand", "bone": "arm", "attachment": "open" } ],
          "skins": { "default": { "attachments": { "hand": { "open": { "picture": "p" } } } } },
          "events": { "hit": {} },
          "animations": { "wave": BODY }
        }
        """;

    /// <summary>
    /// Each source marks with '@' where its first mistake is to be reported; the mark is taken out
    /// before reading. BODY in a case stands for the body of the minimal rig's animation.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } @\"x\" ] }", "Expected ',' or ']'")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\", @\"rotaton\": 3 } ] }", "Unknown member \"rotaton\" in a bone")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" }, { \"name\": \"a\", \"parent\": @\"b\" }, { \"name\": \"b\", \"parent\": \"root\" } ] }", "No bone \"b\" comes before \"a\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" }, @{ \"name\": \"a\" } ] }", "only the first bone")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\", \"x\": @\"3\" } ] }", "\"x\" is a number, not a text")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": @\"nope\" } ] }", "No bone is named \"nope\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"root\", \"color\": @\"fff\" } ] }", "six or eight hex digits")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"root\", \"attachment\": @\"a\" } ] }", "No skin gives slot \"s\" an attachment \"a\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\", \"y\": 1 } ],\n  @\"nme\": \"x\" }", "Unknown member \"nme\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"name\": \"a\", @\"name\": \"b\" }", "\"name\" is given twice")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"name\": @\"open\n\" }", "not closed")]
    [InlineData("@[ 1, 2 ]", "A rig is an object")]
    [InlineData("\uFEFF\n  { \"bones\": [ { \"name\": \"root\" } ], \"slots\": @3 }", "\"slots\" is a list, not a number")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ] }\n// trailing comment\n@}", "Expected the end of the text")]
    [InlineData("BODY={ \"bones\": { \"arm\": { \"rotate\": [ { \"time\": 0, \"curve\": @\"bouncy\" } ] } } }", "\"bouncy\" is no curve")]
    [InlineData("BODY={ \"bones\": { \"arm\": { \"rotate\": [ { \"time\": 1 }, { \"time\": @0.5 } ] } } }", "Keys go in time order")]
    [InlineData("BODY={ \"bones\": { \"arm\": { \"rotate\": [ { \"time\": 0, \"curve\": [ 0.2, 0, @1.5, 1 ] } ] } } }", "x2 lies between 0 and 1")]
    [InlineData("BODY={ \"bones\": { \"arm\": { \"rotate\": [ { \"time\": 0, \"curve\": @[ 0.2, 0 ] } ] } } }", "four numbers")]
    [InlineData("BODY={ \"bones\": { @\"leg\": { \"rotate\": [ { \"time\": 0 } ] } } }", "No bone is named \"leg\"")]
    [InlineData("BODY={ \"slots\": { \"hand\": { \"attachment\": [ { \"time\": 0, \"name\": @\"fist\" } ] } } }", "an attachment \"fist\"")]
    [InlineData("BODY={ \"events\": [ { \"time\": 0, \"name\": @\"kick\" } ] }", "No event \"kick\" is declared")]
    [InlineData("BODY={ \"bones\": { \"arm\": { \"rotate\": @[] } } }", "at least one key")]
    [InlineData("BODY={ \"events\": [ { \"time\": 0, \"name\": \"hit\", \"int\": @1.5 } ] }", "whole number")]
    public void Mistakes_are_reported_where_they_were_written(string source, string message)
    {
        if (source.StartsWith("BODY="))
            source = Minimal.Replace("BODY", source["BODY=".Length..]);
        var mark = source.IndexOf('@');
        // The search runs backwards from the character before the mark. Without a newline it gives
        // -1, and adding 1 makes the line start at 0. A mark at 0 is treated apart, because a
        // search from -1 is out of range.
        var lineStart = mark == 0 ? 0 : source.LastIndexOf('\n', mark - 1) + 1;
        var line = source[..mark].Count(c => c == '\n') + 1;
        var column = mark - lineStart + 1;
        // Once the mark is out, the character after it takes over its index, so the line and
        // column worked out above hold for the text that is parsed.
        var text = source.Remove(mark, 1);

        var e = Assert.Throws<SkeletonFormatException>(() => SkeletonData.Parse(text, "rigs/case.json"));
        // Only the first error is compared; a case may lead to others after it. A text that is
        // never closed is reported at its opening quote.
        var first = e.Errors[0];
        Assert.Contains(message, first.Message);
        Assert.Equal((line, column), (first.Line, first.Column));
        // The exception's own message leads with the file and the place of the first error.
        Assert.StartsWith($"rigs/case.json:{line}:{column}: ", e.Message);
    }

    [Fact]
    public void Every_mistake_of_a_source_is_reported_in_order_and_missing_pictures_can_be_checked()
    {
        const string source = """
            {
              "bones": [ { "name": "root" }, { "name": "root", "parent": "root" } ],
              "slots": [ { "name": "s", "bone": "nowhere" } ],
              "animations": { "a": { "bones": { "ghost": { "rotate": [ { "time": 0 } ] } } } }
            }
            """;
        var e = Assert.Throws<SkeletonFormatException>(() => SkeletonData.Parse(source, "many.json"));
        Assert.Equal([2, 3, 4], e.Errors.Select(x => x.Line));

        var data = TestRig.Load();
        // The function answers whether a picture exists, so the two names it denies are the ones
        // to be reported, in source order.
        var missing = data.CheckPictures(name => name != "rig/mic" && name != "rig/face", TestRig.File);
        Assert.Equal(2, missing.Count);
        Assert.Contains("\"rig/face\"", missing[0].Message);
        Assert.True(missing[0].Line < missing[1].Line);
        var lines = TestRig.Source.Split('\n');
        // Line and column count from 1, hence both subtractions. What follows from the reported
        // column must include the attachment's name, so the error points to the attachment and not
        // past it.
        Assert.Contains("\"face\": {", lines[missing[0].Line - 1][(missing[0].Column - 1)..]);
    }

    [Fact]
    public void A_damaged_source_is_always_a_reported_mistake_at_a_place_inside_the_text()
    {
        var source = TestRig.Source;
        // A fixed seed gives the same 400 damaged texts on each run, so a failure can be repeated.
        var random = new Random(1234);
        // Mostly characters with a meaning in JSON: brackets, quotes, escapes and parts of
        // numbers. They upset the structure more often than random letters would.
        const string damage = "{}[],:\"\\/-.0e9 \nxnt";
        for (var round = 0; round < 400; round++)
        {
            var chars = source.ToCharArray().ToList();
            // One to three changes, as the upper bound is exclusive.
            for (var cut = random.Next(1, 4); cut > 0; cut--)
            {
                // The index is below the count, so it is valid for removing and replacing; an
                // insertion goes in front of an existing character.
                var at = random.Next(chars.Count);
                switch (random.Next(3))
                {
                    case 0: chars.RemoveAt(at); break;
                    case 1: chars.Insert(at, damage[random.Next(damage.Length)]); break;
                    default: chars[at] = damage[random.Next(damage.Length)]; break;
                }
            }
            var text = new string([.. chars]);
            var lines = text.Split('\n');
            try
            {
                // Damage can leave a readable rig, for instance an extra space, so a parse without
                // an error passes. An exception of another type is not caught below and fails the
                // test.
                SkeletonData.Parse(text, "damaged.json");
            }
            catch (SkeletonFormatException e)
            {
                foreach (var error in e.Errors)
                {
                    Assert.InRange(error.Line, 1, lines.Length);
                    // The extra 1 allows a place just behind the last character of a line, where a
                    // text that breaks off is found to be incomplete.
                    Assert.InRange(error.Column, 1, lines[error.Line - 1].Length + 1);
                }
            }
        }
    }
}
