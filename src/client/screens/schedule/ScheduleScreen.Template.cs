using System.Numerics;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class ScheduleScreen
{
    /// <summary>A dusky backstage purple behind the list.</summary>
    private static readonly Color Backstage = Color.FromBytes(0x3b, 0x2a, 0x5c);

    /// <summary>The pictures behind the views are this wide, so a window as wide as 3:4 shows no gap.</summary>
    private const float ArtWidth = 900, ScreenHeight = 1136;

    /// <summary>The top menu and the back button hang from the top edge.</summary>
    private const float TitleBelowTop = 46, HintBelowTop = 88, BackHolderBelowTop = 90, BackSize = 64;

    /// <summary>The valance's picture, and its hem (where the gold bunting starts) on the picture.</summary>
    private const float BandWidth = 640, BandHeight = 150, BandBelowTop = 68, BandHem = 112;

    /// <summary>The title and its subtitle stay on the plain valance, above this line.</summary>
    public const float BuntingBelowTop = BandBelowTop - BandHeight / 2 + BandHem;

    /// <summary>The list's well fills the screen under the top menu.</summary>
    private const float ListWidth = 604, ListTop = 408, ListBottom = -552;
    private const float ListPitch = ScheduleItem.Height + 10;

    /// <summary>
    /// The stage: its picture, where the five trainees stand (the first slot in the middle of the front, then
    /// out to the sides and back) and where the lights hang.
    /// </summary>
    private const float StageWidth = 760, StageHeight = 640, StageY = 10, LightsY = 322;
    private const float FigureScale = 1.3f;

    private static readonly Vector2[] s_places =
    [
        new(0, -236), new(-112, -206), new(112, -206), new(-220, -176), new(220, -176),
    ];

    /// <summary>What the stage shows over the figures, from the top: the marquee, the rewards, the time, the button.</summary>
    private const float MarqueeY = 452, RewardsY = 372, TimeY = -376, GaugeY = -424, ButtonY = -500;
    private const float ButtonWidth = 330, ButtonHeight = 88;

    /// <summary>
    /// Sorting offsets from the screen's own: the stage's figures and lights lie between the stage
    /// picture and the texts over it; the floor choice lies over the list, the top bar over all.
    /// </summary>
    private const int StageFrontOrder = 4, FloorSelectOrder = 6, TopOrder = 9;

    /// <summary>The schedules' stage looks by the table's stage value.</summary>
    public static readonly int[] Stages = [1, 2, 3, 4];

    public static string StagePicture(int stage) => $"schedule_stage_{stage}";

    public static string LightsRig(int stage) => $"skeletons/schedule/stage_lights_{stage}";

    public static void RegisterTemplates()
    {
        ScheduleItem.RegisterTemplate();
        SelectFloorItem.RegisterTemplate();
        Templates.Register(UIManager.TemplatePath(Type.ScheduleScreen), Build);
        PlaySchedulePopup.RegisterTemplate();
        EventSchedulePopup.RegisterTemplate();
    }

    private static Node Build()
    {
        Panel? stageFront = null, top = null;
        List<Panel> floorPanels = [];
        var root = Kit.Screen<ScheduleScreen>(Backstage, screen =>
        {
            var list = ListView();
            var progress = ProgressView(out stageFront);
            var floors = FloorSelectView.Build(out var floorView);
            floorPanels.AddRange(floors.GetComponentsInChildren<Panel>(includeInactive: true));
            screen.floorSelectView = floorView;
            screen.views = [list.GetComponent<ScheduleListView>(), progress.GetComponent<ScheduleProgressView>()];
            var bar = TopBar(screen, out top);
            return [list, progress, floors, bar];
        });
        var screenPanel = root.GetComponent<Panel>()!;
        root.GetComponentInChildren<ScheduleProgressView>(includeInactive: true)!.screenPanel = screenPanel;
        SetOrder(stageFront!, StageFrontOrder);
        for (var i = 0; i < floorPanels.Count; i++)
            SetOrder(floorPanels[i], FloorSelectOrder + i);
        SetOrder(top!, TopOrder);
        return root;
    }

    private static void SetOrder(Panel panel, int order)
    {
        panel.Depth = order;
        panel.SortingOrder = order;
    }

    /// <summary>The title over the list and the back button at the left, in a panel over everything.</summary>
    private static Node TopBar(ScheduleScreen screen, out Panel panel)
    {
        var bar = new Node("Top");
        panel = bar.AddComponent(new Panel());
        var anchor = new Node("Anchor");
        anchor.AddComponent(new Anchor { Side = AnchorSide.Top });
        var title = Kit.Text("Schedule_Title", out var titleLabel, 400, KitLook.TitleSize + 6, color: KitLook.Cream, name: "Title");
        Kit.Outlined(titleLabel);
        var menu = Kit.Group("Menu",
            Kit.Picture("schedule_title_band", BandWidth, BandHeight, "Band").At(0, -BandBelowTop),
            title.At(0, -TitleBelowTop),
            Kit.Text("Schedule_Hint", 500, KitLook.SmallSize, color: KitLook.Cream, name: "Hint").At(22, -HintBelowTop));
        screen.topMenu = menu;
        var back = Kit.Picture("schedule_btn_back", out var face, BackSize, BackSize, "Back");
        back.AddComponent(new BoxCollider());
        back.AddComponent(new Button { Target = face }).Clicked += screen.OnClickBackBtn;
        back.LocalPosition = BackButtonOnList;
        screen.backButton = back;
        var holder = new Node("BackHolder").At(0, -BackHolderBelowTop).With(back);
        return bar.With(anchor.With(menu, holder));
    }

    private static Node ListView()
    {
        var group = new Node("List");
        var height = ListTop - ListBottom;
        var well = Kit.ScrollList(ListWidth, height, out _, out var content, "Schedules");
        var grid = content.AddComponent(new ScheduleGrid
        {
            cellHeight = ListPitch,
            listItem = Templates.Find(ScheduleItem.TemplatePath),
        });
        group.AddComponent(new ScheduleListView { grid = grid });
        group.AddChild(well.At(0, (ListTop + ListBottom) / 2));
        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// The stage: the schedule's colour behind everything, the stage of its look, a shadow and a
    /// place for each trainee, the lights over them, and in front the marquee with the schedule's
    /// name, its rewards, the time left and the one button.
    /// </summary>
    private static Node ProgressView(out Panel front)
    {
        var group = new Node("Progress");
        var view = group.AddComponent(new ScheduleProgressView());
        group.AddChild(Kit.Picture("schedule_backdrop", out view.bgImg!, ArtWidth, ScreenHeight, "Backdrop"));
        group.AddChild(Kit.Picture(StagePicture(1), out view.stageBG!, StageWidth, StageHeight, "Stage").At(0, StageY));
        foreach (var stage in Stages)
            view.stageBGList[stage] = StagePicture(stage);
        foreach (var stage in Stages)
            if (PackagedResources.Skeleton(LightsRig(stage)) is { } rig)
                view.lightList[stage] = rig;

        var shadows = new Node[s_places.Length];
        var places = new Node[s_places.Length];
        var floor = new Node("Performers");
        // The back row first, so the front row's shadows lie over theirs.
        foreach (var i in s_places.Select((p, i) => (p, i)).OrderByDescending(t => t.p.Y).Select(t => t.i))
        {
            shadows[i] = Kit.Picture("schedule_shadow", 120, 36, "Shadow" + i).At(s_places[i]);
            shadows[i].SetActive(false);
            places[i] = new Node("Place" + i).At(s_places[i]);
            places[i].LocalScale = new Vector2(FigureScale, FigureScale);
            floor.AddChild(shadows[i]);
            floor.AddChild(places[i]);
        }
        view.shadows = shadows;
        view.modelParents = places;
        group.AddChild(floor);
        var lights = new Node("Lights").At(0, LightsY);
        view.lightParent = lights;
        group.AddChild(lights);

        var over = new Node("Front");
        front = over.AddComponent(new Panel());
        over.AddChild(Marquee(view).At(0, MarqueeY));
        over.AddChild(Rewards(view).At(0, RewardsY));
        over.AddChild(TimeLeft(view).At(0, TimeY));
        over.AddChild(Kit.Gauge(420, out view.progressSlider!, 26, "Progress").At(0, GaugeY));
        over.AddChild(StageButton(view).At(0, ButtonY));
        group.AddChild(over);
        group.SetActive(false);
        return group;
    }

    private static Node Marquee(ScheduleProgressView view)
    {
        var marquee = Kit.Picture("schedule_marquee", 470, 124, "Marquee");
        marquee.AddChild(Kit.Picture(null, out view.sign!, 60, 60, "Sign").At(0, 0));
        var name = Kit.Label("Name", out view.scheduleName!, 370, 30, color: KitLook.Cream);
        Kit.Outlined(view.scheduleName!);
        marquee.AddChild(name.At(0, 2));
        return marquee;
    }

    private static Node Rewards(ScheduleProgressView view)
    {
        var pill = Kit.Plate(KitLook.DarkPill, 570, 54, name: "Rewards");
        var awareness = Kit.AmountRow(BuildingHud.AwarenessIcon, out view.awarenessLabel!, out _, 190, KitLook.BodySize, KitLook.White);
        var gold = Kit.AmountRow(Kit.CurrencyIcon(QVWealth.WealthType.gold), out view.goldLabel!, out _, 330, KitLook.BodySize, KitLook.White);
        view.alignTools.Add(awareness.GetComponent<RowFit>()!);
        view.alignTools.Add(gold.GetComponent<RowFit>()!);
        // The table's widest sums ("2085 - 4175", "$8100000 - $24300000") each keep to their side.
        return pill.With(awareness.At(-172, 1), gold.At(104, 1));
    }

    private static Node TimeLeft(ScheduleProgressView view)
    {
        var clock = Kit.Icon("schedule_clock", 40, "Clock");
        var time = Kit.Label("Time", out view.remainTimeLabel!, 200, 42, color: KitLook.Cream, text: ScheduleTexts.DoneTime);
        Kit.Outlined(view.remainTimeLabel!);
        var row = Kit.Row(10, clock, time);
        row.Name = "TimeLeft";
        view.alignTools.Add(row.GetComponent<RowFit>()!);
        return row;
    }

    /// <summary>
    /// One button: it takes the reward once the show is over, and until then reads as the way back
    /// to where the player came from, which is what it does.
    /// </summary>
    private static Node StageButton(ScheduleProgressView view)
    {
        var node = Kit.Plate(KitLook.YellowButton, out var face, ButtonWidth, ButtonHeight, name: "Button");
        view.btnFrame = face;
        node.AddComponent(new BoxCollider());
        node.AddComponent(new Button { Target = face, DisabledTint = Color.White }).Clicked += view.OnClickComplete;
        var accept = Kit.Text("Schedule_Accept", out var acceptLabel, ButtonWidth - 40, KitLook.ButtonTextSize, color: KitLook.OnPurple, name: "Accept");
        Kit.Outlined(acceptLabel);
        view.acceptObj = accept.At(0, 3);
        var arrow = Kit.Icon("schedule_arrow_back", 30, "Arrow");
        var text = Kit.Text("Schedule_Back", ButtonWidth - 90, KitLook.ButtonTextSize, color: KitLook.OnYellow, name: "Label");
        var back = Kit.Row(10, arrow, text);
        back.Name = "Back";
        view.priceObj = back.At(0, 3);
        return node.With(accept, back);
    }
}
