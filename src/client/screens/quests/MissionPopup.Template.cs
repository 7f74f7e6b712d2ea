using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class MissionPopup
{
    private const float Width = 600;
    private const float Height = 800;
    private const float PanelWidth = Width - 2 * KitLook.PopupPadding;
    private const float PanelHeight = 236;

    private const float DescY = 284, ChallengeY = 118, DailyY = -136, AchievementsY = -314;

    /// <summary>A panel's parts, from its centre.</summary>
    private const float TagWidth = 190, TagHeight = 36, NameY = 40, GaugeWidth = 300, GaugeY = -22, RewardsY = -74;
    private const float TakeWidth = 170, TakeY = -48, RewardIconBox = 44, RewardAmountWidth = 120;
    private const int RewardPlaces = 3;

    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.MissionPopup), Build);
        AchievementPopup.RegisterTemplates();
    }

    private static Node Build() => Kit.Popup<MissionPopup>(title: "Mission_Title", height: Height, width: Width, onClose: p => p.OnNoButtonPressed, content: popup =>
    [
        Kit.Text("Mission_Desc", PanelWidth, KitLook.SmallSize, height: 64, color: KitLook.InkSoft, name: "Desc").At(0, DescY),
        Panel(QuestUI.UIType.Challenge, "Quest_Challenge", Kit.SlotTint(3)).At(0, ChallengeY),
        Panel(QuestUI.UIType.Daily, "Quest_Daily", Kit.SlotTint(0)).At(0, DailyY),
        Achievements().At(0, AchievementsY),
    ]);

    /// <summary>The way to the achievements; the popup-open button on it does the work.</summary>
    private static Node Achievements()
    {
        var node = Kit.Button("Mission_Achievements", static () => { }, ButtonStyle.Reward, width: 300, name: "Achievements");
        node.AddComponent(new PopupOpenBtn { popupType = Type.AchievementPopup });
        return node;
    }

    /// <summary>
    /// A quest panel: a tag naming the kind of quest, the goal, a gauge with the count, the rewards
    /// under it and the take button at the right; a note in their place once there is no quest.
    /// </summary>
    public const string AllDoneTerm = "Quest_AllDone", DailyDoneTerm = "Quest_DailyDone";

    private static Node Panel(QuestUI.UIType type, string tag, Color tint)
    {
        var ui = new QuestUI { uiType = type };
        var panel = Kit.Plate(KitLook.RowPlate, PanelWidth, PanelHeight, name: EnumHelper.FastToString(type));
        var top = PanelHeight / 2;
        var left = -PanelWidth / 2 + 20;
        var pill = Kit.Plate(KitLook.Slot, TagWidth, TagHeight, tint, "Tag");
        pill.AddChild(Kit.Text(tag, TagWidth - 16, KitLook.SmallSize, name: "Text"));
        panel.AddChild(pill.At(left + TagWidth / 2, top - 4));

        var content = new Node("Quest");
        content.AddChild(Kit.Label("Name", out ui.questName, PanelWidth - 40, KitLook.RowTitleSize, height: 70).At(0, NameY));
        ui.questName.LineSpacing = 2;
        content.AddChild(Kit.Gauge(GaugeWidth, out ui.progressSlider, out ui.progressLabel, 36, "Progress")
            .At(left + GaugeWidth / 2, GaugeY));
        content.AddChild(Rewards(ui.rewardIcon, ui.rewardVal, ui.rewardAlign, GaugeWidth, RewardIconBox, RewardAmountWidth)
            .At(left + GaugeWidth / 2, RewardsY));
        var take = Kit.Button("Quest_Take", ui.OnClickAcceptBtn, out ui.acceptBtn, out var label, width: TakeWidth, name: "Take");
        ui.acceptLabel = label;
        ui.acceptBtnImg = take.GetComponent<ButtonLook>()!.face;
        content.AddChild(take.At(PanelWidth / 2 - 20 - TakeWidth / 2, TakeY));
        var stamp = Kit.Picture("attendance_stamp", 96, 96, "Stamp");
        stamp.SetActive(false);
        content.AddChild(stamp.At(PanelWidth / 2 - 20 - TakeWidth / 2, TakeY));
        ui.questObj = content;
        ui.stamp = stamp;
        panel.AddChild(content);

        // Each panel says why it is empty: the chain is done, or today's quest is.
        var empty = Kit.Text(type == QuestUI.UIType.Daily ? DailyDoneTerm : AllDoneTerm, PanelWidth - 60, KitLook.BodySize, height: 90, color: KitLook.InkSoft, name: "Empty");
        empty.SetActive(false);
        ui.emptyObj = empty;
        panel.AddChild(empty.At(0, -10));
        panel.AddComponent(ui);
        return panel;
    }

    /// <summary>
    /// The reward places of a step, side by side from the left: each the reward's picture and its
    /// amount. A quest panel and an achievement row both use it.
    /// </summary>
    public static Node Rewards(List<Sprite> icons, List<Label> amounts, List<Node> places, float width, float iconBox, float amountWidth,
        float size = KitLook.BodySize)
    {
        var row = new Node("Rewards");
        var items = new List<Node>();
        for (var i = 0; i < RewardPlaces; i++)
        {
            var icon = Kit.Fitted(out var sprite, iconBox, iconBox * 0.8f, "Icon");
            var amount = Kit.Label("Amount", out var label, amountWidth, size, text: "0");
            var place = Kit.Row(6, icon, amount);
            place.Name = "Reward" + (i + 1);
            icons.Add(sprite);
            amounts.Add(label);
            places.Add(place);
            items.Add(place);
            row.AddChild(place);
        }
        // The places sit from the left edge of their width, as wide as their amounts print.
        row.AddComponent(new LeftRow { items = [.. items], width = width, gap = 14 });
        return row;
    }
}
