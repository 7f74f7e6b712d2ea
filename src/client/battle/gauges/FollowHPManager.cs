using System.Numerics;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval.Battle;

/// <summary>
/// The pool of HP gauges over battle units: one gauge per target, handed out from the pool and
/// taken back when it hides; idle gauges wait far off screen.
/// </summary>
public class FollowHPManager : UI_Singleton<FollowHPManager>
{
    public const string GaugeTemplatePath = "Battle/HPGauge";
    private static readonly Vector3 ParkedPosition = new(0, 9999, 0);

    public Template? gaugeTemplate;
    public Camera? mMainCamera;
    public Camera? mUICamera;
    public readonly List<HUDHPGauge> mGaugePool = [];
    public readonly List<HUDHPGauge> mActiveGauges = [];
    public int cacheCount = 10;

    public void Init(Camera? mainCamera, Camera? uiCamera)
    {
        mMainCamera = mainCamera;
        mUICamera = uiCamera;
        foreach (var gauge in mGaugePool)
            (gauge.GameCamera, gauge.UiCamera) = (mainCamera, uiCamera);
        while (mGaugePool.Count < cacheCount)
            _CreateGauge();
    }

    private HUDHPGauge _CreateGauge()
    {
        var template = gaugeTemplate ?? Templates.Find(GaugeTemplatePath)
            ?? throw new InvalidOperationException($"The template \"{GaugeTemplatePath}\" is not registered.");
        var gauge = template.Instantiate(Node).GetComponent<HUDHPGauge>()
            ?? throw new InvalidOperationException($"The template \"{GaugeTemplatePath}\" has no gauge.");
        (gauge.GameCamera, gauge.UiCamera) = (mMainCamera, mUICamera);
        _AddPool(gauge);
        return gauge;
    }

    private void _AddPool(HUDHPGauge gauge)
    {
        gauge.Node.SetParent(Node);
        gauge.Node.LocalScale = Vector2.One;
        gauge.Node.LocalPosition = ParkedPosition;
        mActiveGauges.Remove(gauge);
        if (!mGaugePool.Contains(gauge))
            mGaugePool.Add(gauge);
    }

    private HUDHPGauge? _GetGauge(bool isCreate) =>
        mGaugePool.Count > 0 ? mGaugePool[0] : isCreate ? _CreateGauge() : null;

    public HUDHPGauge? ShowHPGauge(Node target, BattleObject bo, float showTime, bool isAutoHide, bool isCreate, Action? callback)
    {
        var gauge = GetTargetActive(target) ?? _GetGauge(isCreate);
        if (gauge == null)
            return null;
        ActiveObject(gauge);
        (gauge.GameCamera, gauge.UiCamera) = (mMainCamera, mUICamera);
        gauge.ShowObject(target, bo, showTime, isAutoHide, callback);
        return gauge;
    }

    public void ActiveObject(HUDHPGauge gauge)
    {
        if (!mActiveGauges.Contains(gauge))
            mActiveGauges.Add(gauge);
        mGaugePool.Remove(gauge);
    }

    public void DeactiveUnit(HUDHPGauge gauge) => _AddPool(gauge);

    public HUDHPGauge? GetTargetActive(Node target) => mActiveGauges.Find(g => g.Target == target);

    public void HideHPGaugeForTarget(Node target)
    {
        foreach (var gauge in mActiveGauges.ToArray())
            if (gauge.Target == target)
                gauge.HideObject();
    }

    /// <summary>Hides every gauge on show (a copy of the list, since hiding returns each to the pool).</summary>
    public void HideAllLabel()
    {
        foreach (var gauge in mActiveGauges.ToArray())
            gauge.HideObject();
    }
}
