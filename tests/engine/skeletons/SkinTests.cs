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
        var hairFront = _data.FindSlot("hair_front")!.Index;
        var prop = _data.FindSlot("prop")!.Index;
        Assert.Equal("rig/hair_spiky", dressed.GetAttachment(hairFront, "hair_front")!.Picture);
        Assert.Equal("rig/mic", dressed.GetAttachment(prop, "prop")!.Picture); // only bob has one
        Assert.True(dressed.TryGetColor(hairFront, out var hair));
        Assert.Equal(Color.FromHex("f2c14e"), hair);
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

        skeleton.SetAttachment("eyes", "eyes_closed");
        skeleton.SetSkin("spiky");
        Assert.Equal("rig/hair_spiky", hairFront.Attachment!.Picture);
        Assert.Null(prop.Attachment);
        Assert.Equal("rig/eyes_closed", skeleton.FindSlot("eyes")!.Attachment!.Picture);
        Assert.Equal(Color.White, skeleton.FindSlot("hair_back")!.SkinColor);

        skeleton.SetSkin(Skin.Combine("kit", _data.FindSkin("spiky")!, _data.FindSkin("bob")!));
        Assert.Equal("rig/hair_bob_front", hairFront.Attachment!.Picture);
        skeleton.SetSkin((string?)null);
        Assert.Null(hairFront.Attachment);
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("nope"));
    }
}
