using GlowTrail.Engine;

namespace Quorval.Battle;

/// <summary>
/// The pool of HP gauges over battle units: one gauge per target, handed out from the pool and
/// taken back when it hides; idle gauges wait far off screen.
/// </summary>
public class FollowHPManager : FollowPool<FollowHPManager, HUDHPGauge>
{
    public const string GaugeTemplatePath = "Battle/HPGauge";

    public Template? gaugeTemplate;

    public List<HUDHPGauge> mGaugePool => Idle;

    public List<HUDHPGauge> mActiveGauges => Active;

    protected override Template FollowerTemplate => gaugeTemplate ?? Registered(GaugeTemplatePath);

    public HUDHPGauge? ShowHPGauge(Node target, BattleObject bo, float showTime, bool isAutoHide, bool isCreate, Action? callback)
    {
        var gauge = GetTargetActive(target) ?? Take(isCreate);
        if (gauge == null)
            return null;
        ActiveObject(gauge);
        (gauge.GameCamera, gauge.UiCamera) = (mMainCamera, mUICamera);
        gauge.ShowObject(target, bo, showTime, isAutoHide, callback);
        return gauge;
    }

    public HUDHPGauge? GetTargetActive(Node target) => ActiveFor(target);

    public void HideHPGaugeForTarget(Node target) => HideFor(target);

    protected override void Hide(HUDHPGauge item) => item.HideObject();
}
