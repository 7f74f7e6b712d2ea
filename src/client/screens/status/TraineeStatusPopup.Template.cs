/*
 * Builds the node trees of two status popups, the owned unit's and the collection's, from one
 * Build method switched by its owned flag. Build stacks stage, info sheet, floor buttons and
 * button row from top to bottom, and the helpers store the nodes they create in the popup's
 * fields. ShowUI and Refresh work through those fields later. The figure is not made here:
 * SetModel hangs it under modelParent once a unit is known.
 */
using System.Numerics;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class TraineeStatusPopup
{
    private const float Width = 560;
    private const float Inner = Width - 2 * KitLook.PopupPadding;

    /// <summary>The owned unit's popup: stage, sheet, floors and buttons; the collection's has no floors and no release.</summary>
    private const float Height = 1040;
    private const float CollectHeight = 840;

    /// <summary>The stage under the title band, and the figure on it (about 150 units tall before scaling).</summary>
    private const float StageHeight = 300;
    /// <summary>
    /// A figure of about 150 units becomes about 232 tall; with its feet at -114 on the stage it
    /// reaches about 118, below the stage's top edge at 150.
    /// </summary>
    private const float ModelScale = 1.55f;
    private const float FeetLift = 36;
    private const float AuraScale = 1.35f;
    private const float AuraLift = 110;
    private const int AuraDepth = 1;

    private const float SheetHeight = 290;
    private const float Gap = 14;

    public const int Floors = 10;
    private const int FloorColumns = 5;
    private const float FloorWidth = 88;
    private const float FloorHeight = 60;
    private const float FloorGap = 12;
    private const string LockIcon = "icon_lock";
    private const float LockSize = 30;

    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.TraineeStatusPopup), () => Build(owned: true));
        Templates.Register(UIManager.TemplatePath(Type.CollectStatusPopup), () => Build(owned: false));
    }

    private static Node Build(bool owned)
    {
        var height = owned ? Height : CollectHeight;
        var root = Kit.Popup<TraineeStatusPopup>(title: "Status_Title", height: height, width: Width, content: popup =>
        {
            // Positions count from the popup's centre and are worked downwards: each centre lies
            // half the part's own height, plus Gap, below the edge of the part above. The sheet's
            // centre thus falls 150 + 14 + 145 = 309 under the stage's.
            var top = height / 2 - KitLook.TitleBandHeight - 6;
            var stageY = top - StageHeight / 2;
            var sheetY = stageY - StageHeight / 2 - Gap - SheetHeight / 2;
            var parts = new List<Node>
            {
                Stage(popup).At(0, stageY),
                UnitInfoUI.Sheet(out popup.unitInfo, Inner, SheetHeight).At(0, sheetY),
            };
            // Without this group floorBtnParent stays null, so ShowUI collects no floor buttons
            // and Refresh has none to update.
            if (owned)
                parts.Add(FloorButtons(popup).At(0, sheetY - SheetHeight / 2 - Gap));
            // Measured from the bottom edge and not from the sheet, so the row keeps one padding
            // below it at either height.
            parts.Add(Buttons(popup, owned).At(0, -height / 2 + KitLook.PopupPadding + KitLook.ButtonHeight / 2));
            return [.. parts];
        });
        var window = root.GetComponent<UIWindow>()!;
        var logic = root.GetComponent<TraineeStatusPopup>()!;
        // Without this hookup a list of units would stop after its first popup.
        window.removeTransitionComplete = logic.OnRemoveTransitionComplete;
        if (logic.aura != null)
            window.childSkeletonObj.Add(logic.aura);
        return root;
    }

    /// <summary>A lit stage: the rarity's aura behind the figure, on a tinted floor.</summary>
    private static Node Stage(TraineeStatusPopup popup)
    {
        var stage = Kit.Plate(KitLook.Slot, Inner, StageHeight, Color.FromBytes(0x4a, 0x3a, 0x6e), "Stage");
        stage.AddChild(Kit.Picture("title_glow", Inner - 40, StageHeight - 20, "Glow").At(0, 10));
        // 84 high and centred at -104, it spans -146 to -62, so the figure's feet at -114 stand on
        // it.
        var floorHeight = StageHeight * 0.28f;
        stage.AddChild(Kit.Plate(KitLook.Slot, Inner - 8, floorHeight, Color.FromBytes(0x7a, 0x5c, 0x9c), "Floor")
            .At(0, -StageHeight / 2 + floorHeight / 2 + 4));
        var aura = new Node("Aura") { LocalScale = new Vector2(AuraScale, AuraScale) };
        // Without the rig popup.aura stays null, which Build and Refresh check for; the empty node
        // remains.
        if (PackagedResources.Skeleton("skeletons/aura") is { } rig)
        {
            popup.aura = SkeletonAnimation.AddTo(aura, rig);
            if (aura.GetComponent<SkeletonRenderer>() is { } renderer)
                renderer.SortingOrder = AuraDepth;
        }
        stage.AddChild(aura.At(0, -StageHeight / 2 + FeetLift + AuraLift));
        var model = new Node("Model") { LocalScale = new Vector2(ModelScale, ModelScale) };
        popup.modelParent = model;
        stage.AddChild(model.At(0, -StageHeight / 2 + FeetLift));
        return stage;
    }

    private static Node FloorButtons(TraineeStatusPopup popup)
    {
        var group = new Node("Floors");
        popup.floorBtnParent = group;
        var caption = Kit.OneLine(KitLook.SmallSize);
        group.AddChild(Kit.Text("Status_Floors", Inner, KitLook.SmallSize, color: KitLook.InkSoft, name: "Caption").At(0, -caption / 2));
        // 5 * 88 + 4 * 12 = 488, so x runs from -200 to 200 in steps of 100. Index 7 falls in
        // column 2, row 1: x = 0, 72 below the first row, carrying floor 8.
        var rowWidth = FloorColumns * FloorWidth + (FloorColumns - 1) * FloorGap;
        for (var i = 0; i < Floors; i++)
        {
            var column = i % FloorColumns;
            var row = i / FloorColumns;
            var x = -rowWidth / 2 + FloorWidth / 2 + column * (FloorWidth + FloorGap);
            var y = -caption - 8 - FloorHeight / 2 - row * (FloorHeight + FloorGap);
            // Refresh numbers the buttons again by their place in the collected list, so they are
            // added in ascending floor order.
            group.AddChild(Floor(i + 1).At(x, y));
        }
        return group;
    }

    private static Node Floor(int floor)
    {
        var btn = new FloorBtn { floor = floor };
        var node = Kit.Plate(FloorBtn.ClosedFrame, out var frame, FloorWidth, FloorHeight, name: $"Floor{floor}");
        btn.frame = frame;
        node.AddComponent(new BoxCollider());
        var button = node.AddComponent(new Button { Target = frame, DisabledTint = Color.White });
        button.Clicked += btn.OnClickBtn;
        var label = Kit.Label("Label", out btn.floorLabel, FloorWidth - 20, KitLook.ButtonTextSize, color: KitLook.White,
            text: floor.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Kit.Outlined(btn.floorLabel!);
        node.AddChild(label.At(0, 3));
        var lockIcon = Kit.Icon(LockIcon, LockSize, "Lock");
        btn.lockIcon = lockIcon;
        node.AddChild(lockIcon.At(FloorWidth / 2 - 12, FloorHeight / 2 - 10));
        node.AddComponent(btn);
        return node;
    }

    /// <summary>The release button beside the confirm button; alone, the confirm button sits in the middle.</summary>
    private static Node Buttons(TraineeStatusPopup popup, bool owned)
    {
        var confirm = Kit.Button(ConfirmTerm, popup.OnClickConfirmBtn, name: "Confirm");
        // kickBtn and btnGrid stay null here, and ShowUI skips both.
        if (!owned)
            return new Node("Buttons").With(confirm);
        var kick = Kit.Button("Status_Sell", popup.OnClickSell, ButtonStyle.Danger, name: "Sell");
        popup.kickBtn = kick;
        var row = new Node("Buttons").With(kick, confirm);
        // ShowUI shows or hides the release button first and then calls Fit, so the row is laid
        // out for the buttons left.
        popup.btnGrid = row.AddComponent(new RowFit { items = [kick, confirm], gap = 24 });
        return row;
    }
}
