using System.Numerics;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// One character in detail: the figure on the aura of its rarity, its info card, a button per floor
/// that leads to that floor's equip popup and, for an owned unit that is not equipped, the release
/// button. Given a list of units (a casting's results) it shows the first, and the next opens as this
/// one finishes closing, so a list of n units shows n popups one after another. The collection book
/// opens the same popup with a table row.
/// </summary>
public sealed partial class TraineeStatusPopup : UIPopup
{
    public const string AuraAnimation = "animation";
    public const string TrainerAnimation = "action";
    public const string UnitAnimation = "action_1";

    /// <summary>The figure sorts this far above the popup's panel, in front of the aura.</summary>
    public const int ModelDepth = 2;

    public const string SellTitleTerm = "SellTitle";
    public const string SellDescTerm = "SellConfirmDesc";
    public const string ConfirmTerm = "btn_confirm";
    public const string FailSound = "btn_fail";

    public List<Unit>? units;
    public Unit? unit;
    public UnitData? unitData;

    public Node? modelParent;
    public UnitInfoUI? unitInfo;
    public SkeletonAnimation? aura;
    public Node? floorBtnParent;
    public readonly List<FloorBtn> floorBtns = [];
    public RowFit? btnGrid;
    public Node? kickBtn;

    private Action? mRemoveComplete;
    private Template? _modelTemplate;
    private SkeletonAnimation? _model;

    /// <summary>The figure shown, made from <see cref="ModelTemplate"/>; none for a row without a model.</summary>
    public SkeletonAnimation? model => _model;

    public Template? ModelTemplate => _modelTemplate;

    private object? Shown => (object?)unit ?? unitData;

    public override void ShowUI(object[]? datas)
    {
        switch (datas is { Length: > 0 } ? datas[0] : null)
        {
            case Unit one:
                units = null;
                unit = one;
                unitData = one.data;
                break;
            case List<Unit> queue:
                units = queue;
                // An empty list leaves the popup showing what it held.
                if (queue.Count > 0)
                {
                    unit = queue[0];
                    unitData = unit.data;
                }
                break;
            case UnitData row:
                units = null;
                unit = null;
                unitData = row;
                break;
        }
        if (unitData?.touchSound is { Length: > 0 } touch)
            WindowSound.Play(touch);

        floorBtns.Clear();
        if (floorBtnParent != null)
            floorBtns.AddRange(floorBtnParent.GetComponentsInChildren<FloorBtn>(includeInactive: true));
        unitInfo?.ShowUI(Shown is { } shown ? [shown] : []);
        kickBtn?.SetActive(unit != null && !unit.isEquiped && IsOwned(unit));
        btnGrid?.Fit();
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        object[] shown = Shown is { } s ? [s] : [];
        for (var i = 0; i < floorBtns.Count; i++)
        {
            floorBtns[i].floor = i + 1;
            floorBtns[i].ShowUI(shown);
        }
        if (aura != null && unitData != null)
        {
            aura.SkinName = EnumHelper.FastToString(unitData.rarity).ToLowerInvariant();
            aura.AnimationState.SetAnimation(0, AuraAnimation, true);
        }
        SetModel();
        unitInfo?.Refresh();
    }

    /// <summary>Shows the row's figure, unless it is the one shown already.</summary>
    public void SetModel()
    {
        var template = unitData?.GetModelTemplate();
        if (template == _modelTemplate && (_model != null || template == null))
            return;
        if (_model != null)
            Node.Destroy(_model.Node);
        _model = null;
        _modelTemplate = template;
        if (template == null || modelParent == null)
            return;
        var figure = template.Build();
        figure.Layer = Node.Layer;
        figure.SetParent(modelParent);
        figure.LocalPosition = Vector3.Zero;
        figure.LocalScale = Vector2.One;
        _model = figure.GetComponent<SkeletonAnimation>();
        if (_model == null)
            return;
        if (unitData!.skin is { Length: > 0 } skin)
        {
            _model.SkinName = skin;
            _model.Skeleton.SetToSetupPose();
        }
        SetDepth(0);
        var animation = unitData.jobType == JobType.Trainer ? TrainerAnimation : UnitAnimation;
        _model.AnimationState.SetAnimation(0, animation, true);
    }

    public override void SetDepth(int depth)
    {
        if (_model?.GetComponent<SkeletonRenderer>() is { } renderer)
            renderer.SortingOrder = (GetComponent<Panel>()?.Depth ?? 0) + ModelDepth;
    }

    public void SetRemoveCallBack(Action? action) => mRemoveComplete = action;

    /// <summary>Bound to the end of the closing transition: the next unit of the list opens.</summary>
    public void OnRemoveTransitionComplete()
    {
        if (units is { Count: > 1 })
        {
            units.RemoveAt(0);
            UIManager.Instance?.SpawnUIScreen(Type.TraineeStatusPopup, true, [units]);
        }
        mRemoveComplete?.Invoke();
    }

    public override void HideUI()
    {
        if (GetComponent<UIWindow>() is { removedWindow: true })
            return;
        UIManager.Instance?.CloseWindow(Node);
    }

    public void OnClickConfirmBtn()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }

    public void OnClickSell()
    {
        WindowSound.Play(WindowSound.Click);
        var question = UIManager.Instance?.SpawnUIScreen(Type.YesNoPopup, true, [false])?.GetComponent<YesNoPopup>();
        question?.SetData(Localization.Get(SellTitleTerm), Localization.Get(SellDescTerm), Localization.Get(ConfirmTerm), "", Sell, null);
    }

    private void Sell()
    {
        // A unit that has left the agency meanwhile is not paid for twice.
        if (unit == null || !IsOwned(unit))
        {
            WindowSound.Play(FailSound);
            HideUI();
            return;
        }
        var rewards = QVRecord.unitInven.UnitSell([unit]);
        QVRecord.SaveData();
        if (rewards.Count == 0)
        {
            HideUI();
            return;
        }
        var shown = UIManager.Instance?.SpawnUIScreen(Type.RewardPopup, true, [rewards]);
        if (shown?.GetComponent<UIWindow>() is not { } window)
        {
            HideUI();
            return;
        }
        window.removeTransitionComplete += () =>
        {
            if (!Node.IsDestroyed)
                HideUI();
        };
    }

    private static bool IsOwned(Unit unit) => QVRecord.unitInven?.hasUnits.Contains(unit) == true;
}
