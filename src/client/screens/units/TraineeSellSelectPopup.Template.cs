/*
 * Builds the popup that picks rarities: a description, a block of rarity switches and a cancel and
 * a confirm button. Each switch is a plate whose GradeCheckBtn takes the clicks and holds the
 * ticked state. The popup gathers these components from its children when shown, so a switch needs
 * no registration here.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class TraineeSellSelectPopup
{
    private const float Height = 640;
    private const float SwitchWidth = 112;
    private const float SwitchHeight = 112;
    private const float SwitchGap = 14;
    private const int PerLine = 4;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.TraineeSellSelectPopup), Build);

    private static Node Build() => Kit.Popup<TraineeSellSelectPopup>(title: "SellSelect_Title", height: Height, close: false, content: popup =>
    [
        Kit.Text("SellSelect_Desc", KitLook.PopupWidth - 2 * KitLook.PopupPadding, KitLook.BodySize, height: 74, name: "Desc").At(0, 186),
        Switches().At(0, 18),
        Kit.Button("btn_cancel", popup.OnNoButtonPressed, ButtonStyle.Secondary, name: "No").At(-120, -Height / 2 + 72),
        Kit.Button("btn_confirm", popup.OnOkButtonPressed, name: "Yes").At(120, -Height / 2 + 72),
    ]);

    /// <summary>One switch per rarity, from F to S, four on the first line and three under them.</summary>
    private static Node Switches()
    {
        var node = new Node("Rarities");
        for (var r = Rarity.F; r <= Rarity.S; r++)
        {
            // The rarity's number doubles as its place in the grid, which needs the values to run
            // from 0 without gaps.
            var index = (int)r;
            var line = index / PerLine;
            // Two lines are catered for: whatever is left after the first four shares the second,
            // and a third line would land on top of it.
            var inLine = line == 0 ? PerLine : (int)Rarity.S + 1 - PerLine;
            var column = index % PerLine;
            // Centres each line on its own count. With a step of 126, four switches stand at -189,
            // -63, 63 and 189, and three at -126, 0 and 126.
            var x = (column - (inLine - 1) / 2f) * (SwitchWidth + SwitchGap);
            var y = line == 0 ? (SwitchHeight + SwitchGap) / 2 : -(SwitchHeight + SwitchGap) / 2;
            node.AddChild(Switch(r).At(x, y));
        }
        return node;
    }

    private static Node Switch(Rarity rarity)
    {
        // Created ahead of the nodes because the click handler and both pictures are bound to it;
        // it is attached last, once its icon and check mark are set.
        var button = new GradeCheckBtn { rarity = rarity };
        var node = Kit.Plate(KitLook.RowPlate, SwitchWidth, SwitchHeight, name: EnumHelper.FastToString(rarity));
        node.AddComponent(new BoxCollider());
        node.AddComponent(new Button()).Clicked += button.OnClick;
        node.AddChild(Kit.Picture(Kit.RankIcon((int)rarity), out button.icon, 58, 58, "Rank").At(0, 14));
        node.AddChild(Kit.Picture(KitLook.CheckOff, out button.checkMark, 40, 40, "Check").At(SwitchWidth / 2 - 24, -SwitchHeight / 2 + 24));
        node.AddComponent(button);
        return node;
    }
}
