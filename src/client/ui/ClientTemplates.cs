using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.UI.Windows;
using Quorval;

namespace GlowTrail.Client.UI;

/// <summary>
/// Registers every template of the game under its resource path: the windows, the busy overlay,
/// the sound manager, the pooled effects and the figures' models. Each feature registers its own; add a line here for a new one.
/// </summary>
public static class ClientTemplates
{
    public static void RegisterAll()
    {
        Loading.RegisterTemplate();
        SoundManager.RegisterTemplates();
        YesNoPopup.RegisterTemplates();
        TextMessagePopup.RegisterTemplates();
        EffectTemplates.RegisterAll();
        LocalScreens.RegisterTemplates();
        MessagePopup.RegisterTemplates();
        CouponPopup.RegisterTemplates();
        SettingPopup.RegisterTemplates();
        LangPopup.RegisterTemplates();
        DebugPopup.RegisterTemplates();
        CreditPopup.RegisterTemplates();
        UnitModels.RegisterTemplates();
        Building.RegisterTemplate();
        CastingPopup.RegisterTemplates();
        RewardPopup.RegisterTemplates();
        TraineePopup.RegisterTemplates();
        ScheduleScreen.RegisterTemplates();
        TrainerPopup.RegisterTemplates();
        RoulettePopup.RegisterTemplates();
        AttendancePopup.RegisterTemplates();
        MissionPopup.RegisterTemplates();
        TraineeSellPopup.RegisterTemplates();
        TraineeListPopup.RegisterTemplates();
        TraineeSellSelectPopup.RegisterTemplates();
        TraineeInventorySizePopup.RegisterTemplates();
        TraineeStatusPopup.RegisterTemplates();
        CollectPopup.RegisterTemplates();
        ItemPopup.RegisterTemplates();
        BuyPopup.RegisterTemplates();
        FloatingTextTemplates.RegisterAll();
        Quorval.Battle.HPGaugeTemplate.Register();
        HUDLabelTemplate.Register();
        Title.RegisterTemplate();
        OfflinePopup.RegisterTemplates();
        RewardADPopup.RegisterTemplates();
        BuildingInfoPopup.RegisterTemplates();
    }
}
