using System.Globalization;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>A switch for one rarity in the choice by rarity; it keeps its state across runs.</summary>
public sealed class GradeCheckBtn : UIParts
{
    public const string KeyFormat = "GradeCheckBtn_{0}";

    public Rarity rarity;
    public Sprite? icon;
    public Sprite? checkMark;

    private bool m_isLoaded;
    private bool m_isChecked;

    public string key => string.Format(CultureInfo.InvariantCulture, KeyFormat, EnumHelper.FastToString(rarity));

    /// <summary>On when the stored value is exactly 1; a switch never touched reads as off.</summary>
    public bool isChecked
    {
        get
        {
            if (!m_isLoaded)
            {
                m_isChecked = Preferences.GetInt(key, 0) == 1;
                m_isLoaded = true;
            }
            return m_isChecked;
        }
        set
        {
            m_isChecked = value;
            m_isLoaded = true;
            Preferences.SetInt(key, value ? 1 : 0);
        }
    }

    public override void Refresh()
    {
        if (icon != null)
            icon.SpriteName = Kit.RankIcon((int)rarity);
        if (checkMark != null)
            checkMark.SpriteName = isChecked ? KitLook.CheckOn : KitLook.CheckOff;
    }

    public void OnClick()
    {
        WindowSound.Play(WindowSound.Click);
        isChecked = !isChecked;
        Refresh();
    }
}
