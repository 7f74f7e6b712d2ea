/*
 * Shows one on/off setting as a button and flips it when clicked. The button keeps no on/off state
 * of its own: isOn reads the sound manager, the saved record or the effect pool, OnClickBtn writes
 * the opposite value back to the same place, and Refresh redraws from it. settingType chooses that
 * place, so set it before the first Refresh.
 */
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>One setting toggle: effects volume, music volume, push messages or the pooled effects.</summary>
public sealed class GameSettingBtn : UIParts
{
    public const string OnSprite = "setting_btn_on";
    public const string OffSprite = "setting_btn_off";

    public enum GameSettingType
    {
        SOUND = 0,
        BGM = 1,
        PUSH = 2,
        EFFECT = 3,
    }

    public GameSettingType settingType;
    public Label? titleLabel;
    public Sprite? btnImg;

    /// <summary>
    /// Any volume above 0 counts as on, and effects count as on while there is no pool.
    /// </summary>
    public bool isOn => settingType switch
    {
        GameSettingType.SOUND => SoundManager.instance.SFX_Volume > 0,
        GameSettingType.BGM => SoundManager.instance.Music_Volume > 0,
        GameSettingType.PUSH => QVRecord.IsPushOn,
        _ => EffectObjectPool.Instance?.isOnEffect ?? true,
    };

    public override void Refresh()
    {
        base.Refresh();
        if (titleLabel != null)
            titleLabel.Text = settingType.ToString();
        if (btnImg != null)
            btnImg.SpriteName = isOn ? OnSprite : OffSprite;
    }

    public void OnClickBtn()
    {
        WindowSound.Play("btn_main");
        var on = !isOn;
        switch (settingType)
        {
            case GameSettingType.SOUND:
                // The earlier level is not kept: switching off and on again always gives 1.
                SoundManager.instance.SFX_Volume = on ? 1 : 0;
                break;
            case GameSettingType.BGM:
                SoundManager.instance.Music_Volume = on ? 1 : 0;
                break;
            case GameSettingType.PUSH:
                QVRecord.IsPushOn = on;
                break;
            // Without a pool nothing is stored, so the button stays on.
            default:
                if (EffectObjectPool.Instance is { } pool)
                    pool.isOnEffect = on;
                // The building screen shows or hides its effects as it refreshes.
                UIManager.Instance?.Refresh();
                break;
        }
        Refresh();
    }
}
