using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.KitTests;

/// <summary>A screen made with the kit: a coloured ground and one button, keeping what it is handed.</summary>
public sealed class ScreenProbe : UI_Singleton<ScreenProbe>, UIScreen
{
    public static readonly Color GroundColor = Color.FromBytes(0x8f, 0xd3, 0xf4);

    public object[]? Handed;
    public int Clicks;

    public override void ShowUI(object[]? param)
    {
        Handed = param;
        base.ShowUI(param);
    }

    public bool BackBtnAction() => false;

    public bool CheckSameOpen(object[]? datas) => false;

    public void Click() => Clicks++;

    public static Node Template() => Kit.Screen<ScreenProbe>(GroundColor, screen =>
    [
        Kit.Button("btn_confirm", screen.Click, name: "Go").At(0, -300),
    ]);
}
