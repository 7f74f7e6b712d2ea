/*
 * Builds the achievement popup and the row its list shows, as two templates that
 * MissionPopup.RegisterTemplates registers along with its own. Build looks the row up by path, and
 * Row wires the fields of an AchievementScrollObject, whose setLoad later fills them from a quest.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class AchievementPopup
{
    public const string RowTemplatePath = "UI/Parts/AchievementScrollObject";

    private const float Width = 600;
    private const float Height = 900;
    private const float ListWidth = Width - 2 * KitLook.PopupPadding;
    private const float ListHeight = 700;
    private const float RowWidth = ListWidth - 24;
    private const float RowHeight = 158;
    /// <summary>
    /// The pitch is 158 + 10 = 168, so the list's height of 700 shows about four rows.
    /// </summary>
    private const float RowPitch = RowHeight + 10;
    private const float RowInset = 16;
    private const float GaugeWidth = 270;
    private const float TakeWidth = 150, TakeHeight = 72;

    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.AchievementPopup), Build);
        // Build finds the row by this path, so it must be registered by the time the popup is
        // built.
        Templates.Register(RowTemplatePath, Row);
    }

    private static Node Build() => Kit.Popup<AchievementPopup>(title: "Achievement_Title", height: Height, width: Width, onClose: p => p.OnClickCloseBtn,
        content: popup =>
        {
            var list = Kit.ScrollList(ListWidth, ListHeight, out _, out var content);
            popup.scrollView = content.AddComponent(new AchievementScrollView
            {
                cellWidth = RowWidth,
                cellHeight = RowPitch,
                listItem = Templates.Find(RowTemplatePath),
            });
            return
            [
                Kit.Text("Achievement_Desc", ListWidth, KitLook.SmallSize, color: KitLook.InkSoft, name: "Desc").At(0, Height / 2 - 104),
                list.At(0, -40),
            ];
        });

    /// <summary>An achievement: the goal over a gauge with the count, the rewards under it; the take button or the done badge at the right.</summary>
    private static Node Row()
    {
        // Made before the parts so that they can fill its fields; it joins the row near the end.
        var item = new AchievementScrollObject();
        var row = Kit.Plate(KitLook.RowPlate, RowWidth, RowHeight, name: "Achievement");
        var left = -RowWidth / 2 + RowInset;
        var right = RowWidth / 2 - RowInset;
        // The text stops one inset short of the take button, so the name gets RowWidth - 150 - 3 ×
        // 16 = RowWidth - 198.
        var textRight = right - TakeWidth - RowInset;
        row.AddChild(Kit.Label("Name", out item.questName, textRight - left, KitLook.RowTitleSize, alignment: TextAlignment.Left)
            .At((left + textRight) / 2, 44));
        row.AddChild(Kit.Gauge(GaugeWidth, out item.progressSlider, out item.progressLabel, 32, "Progress").At(left + GaugeWidth / 2, 2));
        // Adds three places to each of the item's lists, so one index means the same reward in all
        // three.
        row.AddChild(MissionPopup.Rewards(item.rewardIcon, item.rewardVal, item.rewardAlign, GaugeWidth, 38, 110, KitLook.SmallSize)
            .At(left + GaugeWidth / 2, -44));
        var take = Kit.Button("Quest_Take", item.OnClickAccept, out item.acceptBtn, out var label, width: TakeWidth, height: TakeHeight,
            name: "Take");
        item.acceptLabel = label;
        item.acceptBtnImg = take.GetComponent<ButtonLook>()!.face;
        row.AddChild(take.At(right - TakeWidth / 2, -10));
        var done = Kit.Group("Complete",
            Kit.Picture("attendance_stamp", 92, 92, "Stamp"),
            Kit.Text("Achievement_Complete", TakeWidth, KitLook.SmallSize, color: UIManager.textColor_red, name: "Text").At(0, -56));
        // The lookup relies on the name given to the picture above; turning the stamp alone keeps
        // the text level.
        done.Find("Stamp")!.LocalRotation = -12;
        // The badge shares the take button's column, so it stays hidden until setLoad swaps the
        // two.
        done.SetActive(false);
        item.completeObj = done;
        row.AddChild(done.At(right - TakeWidth / 2, 2));
        row.AddComponent(item);
        return Kit.Ordered(row);
    }
}
