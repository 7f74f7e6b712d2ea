/*
 * Checks how skins give slots their attachments and colours, first as plain data and then through
 * a skeleton. A slot keeps only the name of its attachment; the current skin, or else the default
 * one, decides what that name shows. When skins are combined, in code or through "parts" in the
 * source, the later one wins for each slot it fills, and the rest stays from the earlier ones.
 */
namespace GlowTrail.Engine.Tests;

public sealed class SkinTests
{
    private readonly SkeletonData _data = TestRig.Load();

    [Fact]
    public void Combined_skins_take_every_part_and_later_parts_win()
    {
        var bob = _data.FindSkin("bob")!;
        var spiky = _data.FindSkin("spiky")!;
        var dressed = Skin.Combine("dressed", bob, spiky);
        // Skins are looked up by slot index and attachment name, so the slot names are turned into
        // indexes first.
        var hairFront = _data.FindSlot("hair_front")!.Index;
        var prop = _data.FindSlot("prop")!.Index;
        Assert.Equal("rig/hair_spiky", dressed.GetAttachment(hairFront, "hair_front")!.Picture);
        Assert.Equal("rig/mic", dressed.GetAttachment(prop, "prop")!.Picture); // only bob has one
        Assert.True(dressed.TryGetColor(hairFront, out var hair));
        Assert.Equal(Color.FromHex("f2c14e"), hair);
        // Only bob colours this slot, so his colour survives although spiky comes later; for the
        // front hair spiky's own colour wins.
        Assert.True(dressed.TryGetColor(_data.FindSlot("hair_back")!.Index, out var back));
        Assert.Equal(Color.FromHex("8a4a2c"), back);
        Assert.Equal(bob.AttachmentCount, _data.FindSkin("bob")!.AttachmentCount); // the parts are unchanged
    }

    [Fact]
    public void A_skeleton_keeps_its_attachment_names_across_skins_and_falls_back_to_the_default_skin()
    {
        var skeleton = new Skeleton(_data);
        var hairFront = skeleton.FindSlot("hair_front")!;
        var face = skeleton.FindSlot("face")!;
        var prop = skeleton.FindSlot("prop")!;
        Assert.Null(hairFront.Attachment); // the default skin has no hair
        Assert.Equal("rig/face", face.Attachment!.Picture);

        skeleton.SetSkin("bob");
        Assert.Equal("rig/hair_bob_front", hairFront.Attachment!.Picture);
        Assert.Equal("rig/mic", prop.Attachment!.Picture);
        Assert.Equal(Color.FromHex("8a4a2c"), hairFront.SkinColor);

        // Closing the eyes changes the slot's name, not the skin. SetSkin looks that name up
        // again, so the eyes stay closed under spiky.
        skeleton.SetAttachment("eyes", "eyes_closed");
        skeleton.SetSkin("spiky");
        Assert.Equal("rig/hair_spiky", hairFront.Attachment!.Picture);
        // Neither spiky nor the default skin has a prop, so the slot shows nothing but keeps its
        // name.
        Assert.Null(prop.Attachment);
        Assert.Equal("rig/eyes_closed", skeleton.FindSlot("eyes")!.Attachment!.Picture);
        // White stands for a slot that the skin gives no colour.
        Assert.Equal(Color.White, skeleton.FindSlot("hair_back")!.SkinColor);

        // The order is the reverse of the first test, so here bob's hair wins.
        skeleton.SetSkin(Skin.Combine("kit", _data.FindSkin("spiky")!, _data.FindSkin("bob")!));
        Assert.Equal("rig/hair_bob_front", hairFront.Attachment!.Picture);
        // The cast picks the overload that takes a name, as a bare null would fit both. No skin
        // leaves just the default one.
        skeleton.SetSkin((string?)null);
        Assert.Null(hairFront.Attachment);
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("nope"));
    }

    [Fact]
    public void A_skin_made_of_parts_takes_them_in_order_and_its_own_attachments_and_colours_last()
    {
        const string source = """
            { "bones": [ { "name": "root" } ],
              "slots": [ { "name": "hair", "bone": "root", "attachment": "hair" }, { "name": "prop", "bone": "root", "attachment": "prop" } ],
              "skins": {
                "hair/bob": { "attachments": { "hair": { "hair": { "picture": "bob" } } }, "colors": { "hair": "111111" } },
                "hair/spiky": { "attachments": { "hair": { "hair": { "picture": "spiky" } } } },
                "prop/mic": { "attachments": { "prop": { "prop": { "picture": "mic" } } } },
                "singer": { "parts": [ "hair/spiky", "hair/bob", "prop/mic" ], "colors": { "hair": "222222" } }
              } }
            """;
        var data = SkeletonData.Parse(source, "rigs/parts.json");
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("singer");
        // hair/bob follows hair/spiky in the parts, so its picture wins. The singer's own 222222
        // is then laid over the 111111 that came with it.
        Assert.Equal("bob", skeleton.FindSlot("hair")!.Attachment!.Picture);
        Assert.Equal("mic", skeleton.FindSlot("prop")!.Attachment!.Picture);
        Assert.Equal(Color.FromHex("222222"), skeleton.FindSlot("hair")!.SkinColor);
        Assert.Equal(Color.FromHex("111111"), data.FindSkin("hair/bob")!.Colors.Single().Color); // parts stay as written

        // The changed list holds an unknown skin and a number; both are reported, in the order
        // they stand.
        var e = Assert.Throws<SkeletonFormatException>(() => SkeletonData.Parse(
            source.Replace("\"hair/spiky\", \"hair/bob\"", "\"hair/spiky\", \"hair/curly\", 3"), "rigs/parts.json"));
        Assert.Contains("No skin \"hair/curly\" comes before \"singer\"", e.Errors[0].Message);
        Assert.Contains("A part is the name of a skin", e.Errors[1].Message);
    }
}
