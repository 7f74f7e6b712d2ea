using System.Numerics;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// The reveal of a casting: the scout weighs two candidates on the stage, the countdown runs from
/// 3, and at 1 the stage goes dark and the light falls on the one who was cast, with the aura of
/// their rarity. Then every cast unit goes on to the status popup. The other candidate (the dummy)
/// is made for the show only and never joins the agency. One class serves the three castings' stages.
/// </summary>
public sealed partial class CastingResultPopup : UIPopup
{
    public const string ShowSound = "popup_casting";
    public const string StartSound = "casting_start";
    public const string VoiceSound = "casting_voice";
    public const string AudienceSound = "audience";
    public const string GetSound = "get_character";

    /// <summary>Seconds of each count, and of the lights coming up at 1.</summary>
    public const float CountSeconds = 1;
    public const float LightSeconds = 0.3f;

    /// <summary>The countdown's first number.</summary>
    public const int CountFrom = 3;

    /// <summary>Sorting offsets from the popup's panel: the dummy behind the dark, the cast unit in front of the light.</summary>
    public const int ResultUnitDepth = 5;
    public const int DummyUnitDepth = 2;

    public const string IdleAnimation = "idle";
    public const string PickAnimation = "pick";
    public const string ResultAnimation = "action_2";
    public const string DummyAnimation = "tired";
    public const string AuraAnimation = "animation";

    public readonly List<Unit> result = [];
    public Unit? dummy;
    public ProductData? product;
    public Routine? progressRoutine;

    public Label? titleLabel;
    public Label? btnText;
    public Sprite? btnFrame;

    public SkeletonAnimation? scout;
    public SkeletonAnimation? resultUnit;
    public SkeletonAnimation? dummyUnit;

    public Node[] modelParents = [];
    public Node[] lightObjects = [];

    /// <summary>The rarity auras, one under each anchor; only the cast unit's is shown.</summary>
    public SkeletonAnimation[] auras = [];

    public Panel? blackPanel;
    public Panel? lightPanel;

    public string scoutIdleAnimation = "think";
    public int resultObjIndex;

    /// <summary>The pooled effect the stage shows as the light falls; none on the plainest stage.</summary>
    public string? revealEffect;

    /// <summary>Where the reveal's effect bursts, under the stage.</summary>
    public Node? effectParent;

    private bool _ending;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        if (datas is { Length: > 0 })
        {
            result.Clear();
            if (datas[0] is IEnumerable<DropResult> drops)
                foreach (var drop in drops)
                    if (drop.dropUnit != null)
                        result.Add(drop.dropUnit);
            dummy = result.Count > 0 ? PickDummy(result[0]) : null;
            if (datas.Length > 1)
                product = datas[1] as ProductData;
        }
        Node.SetActive(true);
        SetParam(datas);
        if (result.Count > 0 && product != null)
        {
            scout?.Node.SetActive(true);
            resultObjIndex = Util.Rand(0, 1);
            ClearModels();
            resultUnit = SetModel(result[0], modelParents[resultObjIndex], ResultUnitDepth);
            dummyUnit = dummy == null ? null : SetModel(dummy, modelParents[1 - resultObjIndex], DummyUnitDepth);
            for (var i = 0; i < lightObjects.Length; i++)
                lightObjects[i].SetActive(i == resultObjIndex);
            ShowAura();
            UpdateAlpha(0);
            StopReveal();
            _ending = false;
            progressRoutine = StartRoutine(Reveal());
        }
        Refresh();
    }

    /// <summary>
    /// The other candidate: a trainee of about the same grade (one lower, the same or one higher,
    /// within F to S) who is not the cast unit's row; none when the table has no such trainee.
    /// </summary>
    public static Unit? PickDummy(Unit first)
    {
        var grade = Math.Clamp(first.grade + Util.Rand(-1, 1), (int)Rarity.F, (int)Rarity.S);
        var candidates = UnitTable.FindUnitDatas(JobType.Trainee, (int)ClassType.All, grade);
        candidates.RemoveAll(d => d.id == first.dataID);
        if (candidates.Count == 0)
            return null;
        var row = candidates.Count < 2 ? candidates[0] : candidates[Util.Rand(0, candidates.Count - 1)];
        return new Unit(row, null, Unit.RandomPotential, Unit.RandomPotential, Unit.RandomPotential) { slotIndex = Unit.NoSlot };
    }

    public override void Refresh()
    {
        base.Refresh();
        if (product != null && titleLabel != null)
        {
            if (titleLabel is LocalizedLabel localized)
                localized.Term = "";
            titleLabel.Text = product.name;
        }
    }

    public override void UpdateAlpha(float alpha)
    {
        SetAlpha(scout, alpha);
        SetAlpha(resultUnit, alpha);
        SetAlpha(dummyUnit, alpha);
    }

    private static void SetAlpha(SkeletonAnimation? skeleton, float alpha)
    {
        if (skeleton != null)
            skeleton.Color = skeleton.Color.WithAlpha(alpha);
    }

    public override void SetDepth(int depth)
    {
        SetOrder(resultUnit, ResultUnitDepth);
        SetOrder(dummyUnit, DummyUnitDepth);
    }

    private int PanelDepth => GetComponent<Panel>()?.Depth ?? 0;

    private void SetOrder(SkeletonAnimation? skeleton, int offset)
    {
        if (skeleton?.GetComponent<SkeletonRenderer>() is { } renderer)
            renderer.SortingOrder = PanelDepth + offset;
    }

    public override bool BackBtnAction()
    {
        HideUI();
        ShowStatusPopup();
        return true;
    }

    public override void HideUI()
    {
        if (GetComponent<UIWindow>() is { removedWindow: true })
            return;
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }

    public void OnClickCloseButton()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
        ShowStatusPopup();
    }

    /// <summary>Ends a running reveal and hands every cast unit to the status popup, once.</summary>
    public void ShowStatusPopup()
    {
        if (progressRoutine == null)
            return;
        var routine = progressRoutine;
        progressRoutine = null;
        // The reveal that ends by itself finishes its own last step.
        if (!_ending)
            StopRoutine(routine);
        WindowSound.Play(GetSound);
        UIManager.Instance?.SpawnUIScreen(Type.TraineeStatusPopup, true, [result]);
    }

    /// <summary>A copy of the unit's figure under <paramref name="parent"/>, dressed in its row's skin and standing idle.</summary>
    public SkeletonAnimation? SetModel(Unit unit, Node parent, int depth)
    {
        if (unit.GetModelTemplate() is not { } template)
            return null;
        var node = template.Build();
        node.Layer = Node.Layer;
        node.SetParent(parent);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector2.One;
        var skeleton = node.GetComponent<SkeletonAnimation>();
        if (skeleton == null)
            return null;
        if (unit.data?.skin is { Length: > 0 } skin)
        {
            skeleton.SkinName = skin;
            skeleton.Skeleton.SetToSetupPose();
        }
        if (node.GetComponent<SkeletonRenderer>() is { } renderer)
            renderer.SortingOrder = PanelDepth + depth;
        skeleton.AnimationState.SetAnimation(0, IdleAnimation, true);
        return skeleton;
    }

    private void ClearModels()
    {
        foreach (var anchor in modelParents)
            foreach (var child in anchor.Children.ToArray())
                Node.Destroy(child);
        resultUnit = dummyUnit = null;
    }

    private void ShowAura()
    {
        var skin = EnumHelper.FastToString(result[0].rarity).ToLowerInvariant();
        for (var i = 0; i < auras.Length; i++)
        {
            auras[i].Node.SetActive(i == resultObjIndex);
            if (i != resultObjIndex)
                continue;
            auras[i].SkinName = skin;
            auras[i].AnimationState.SetAnimation(0, AuraAnimation, true);
        }
    }

    private void StopReveal()
    {
        if (progressRoutine != null)
            StopRoutine(progressRoutine);
        progressRoutine = null;
    }

    private void SetCount(int count)
    {
        if (btnText != null)
            btnText.Text = Localization.Format("CastingBtnText", count);
    }

    private static void Play(SkeletonAnimation? skeleton, string animation, bool loop)
    {
        if (skeleton != null && skeleton.FindAnimation(animation) != null)
            skeleton.AnimationState.SetAnimation(0, animation, loop);
    }

    private IEnumerator<Wait> Reveal()
    {
        WindowSound.Play(StartSound);
        SetCount(CountFrom);
        Play(scout, scoutIdleAnimation, true);
        Play(resultUnit, IdleAnimation, true);
        Play(dummyUnit, IdleAnimation, true);
        if (btnText != null)
            btnText.Color = UIManager.textColor_gray;
        SetLights(0);
        yield return Wait.Seconds(CountSeconds);

        SetCount(CountFrom - 1);
        yield return Wait.Seconds(CountSeconds);

        SetCount(CountFrom - 2);
        WindowSound.Play(VoiceSound);
        Play(scout, PickAnimation, false);
        Play(resultUnit, ResultAnimation, true);
        Play(dummyUnit, DummyAnimation, true);
        if (result[0].data?.touchSound is { Length: > 0 } touch)
            WindowSound.Play(touch);
        ShowRevealEffect();
        var elapsed = 0f;
        while (elapsed < LightSeconds)
        {
            yield return Wait.NextFrame;
            elapsed += Scene!.Time.DeltaTime;
            SetLights(Math.Clamp(elapsed / LightSeconds, 0, 1));
        }
        yield return Wait.Seconds(CountSeconds - LightSeconds);

        SetCount(0);
        yield return Wait.Seconds(CountSeconds);

        _ending = true;
        HideUI();
        if (result[0].rarity == Rarity.S)
            WindowSound.Play(AudienceSound);
        ShowStatusPopup();
    }

    /// <summary>The dark over the stage and the light on the cast unit, with its aura, from 0 to 1.</summary>
    private void SetLights(float alpha)
    {
        if (blackPanel != null)
            blackPanel.Alpha = alpha;
        if (lightPanel != null)
            lightPanel.Alpha = alpha;
        foreach (var aura in auras)
            aura.Color = aura.Color.WithAlpha(alpha);
    }

    private void ShowRevealEffect()
    {
        if (revealEffect == null || effectParent == null || EffectObjectPool.Instance is not { } pool)
            return;
        var effect = pool.ShowObject_LocalPosition(revealEffect, effectParent,
            modelParents[resultObjIndex].LocalPosition with { Y = modelParents[resultObjIndex].LocalPosition.Y + RevealEffectLift },
            true, null);
        if (effect == null)
            return;
        effect.SetLayer(Node.Layer);
        effect.SetDepth(PanelDepth + ResultUnitDepth + 1);
    }
}
