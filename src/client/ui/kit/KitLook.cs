using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI;

/// <summary>
/// Every look of the window kit in one place: the pictures, colours, text sizes and the sizes of
/// frames, buttons, rows and cards. A change of look is an edit here; <see cref="Kit"/> builds with it.
/// Sizes are interface units on the 640 × 1136 screen.
/// </summary>
public static class KitLook
{
    // ---- pictures ------------------------------------------------------------------------------

    public const string PopupFrame = "popup_frame";
    public const string PopupBody = "popup_body";
    public const string RowPlate = "panel_row";
    public const string ListWell = "panel_inset";
    public const string Slot = "slot_round";
    public const string DarkPill = "pill_dark";
    public const string GaugeTrack = "gauge_track";
    public const string GaugeFill = "gauge_fill";
    public const string Badge = "badge_round";
    public const string CloseButton = "btn_close";
    public const string PlayMark = "icon_play";
    public const string PlusMark = "icon_plus";
    public const string Sparkle = "title_spark";
    public const string WarningMark = "icon_warning";
    public const string FieldFrame = "field_frame";

    /// <summary>The busy overlay: a ring of dots on a dark plate over a dimmed screen.</summary>
    public const string LoadingPlate = "loading_plate";
    public const string LoadingDot = "loading_dot";

    /// <summary>A setting's switch, on and off.</summary>
    public const string ToggleOn = "setting_btn_on";
    public const string ToggleOff = "setting_btn_off";

    /// <summary>A box that is ticked, and one that is not.</summary>
    public const string CheckOn = "btn_sell_on";
    public const string CheckOff = "btn_sell_off";

    /// <summary>The badge of a rarity, by its lower-case letter.</summary>
    public const string RankIconFormat = "icon_rank_{0}";

    /// <summary>The chunky button faces; the tabs use the yellow and the grey ones.</summary>
    public const string YellowButton = "new_bt_yellow";
    public const string GreyButton = "new_bt_grey";
    public const string PurpleButton = "new_bt_purple";
    public const string RedButton = "new_bt_red";
    public const string GreenButton = "new_bt_green";
    public const string DisabledButton = "new_bt_disabled";

    // ---- colours -------------------------------------------------------------------------------

    /// <summary>The warm dark brown of outlines and of text on light ground.</summary>
    public static readonly Color Ink = UIManager.textColor_black;

    /// <summary>Softer text on light ground: subtitles, notes.</summary>
    public static readonly Color InkSoft = Color.FromBytes(0x8a, 0x6e, 0x58);

    public static readonly Color Cream = Color.FromBytes(0xff, 0xf6, 0xe3);
    public static readonly Color White = UIManager.textColor_white;

    /// <summary>The back layer behind a popup; the transition fades its alpha.</summary>
    public static readonly Color BackLay = Color.Black.WithAlpha(0);

    public static readonly Color LoadingDotColor = Color.FromBytes(0xff, 0xd8, 0x6a);
    public static readonly Color LoadingDim = Color.Black.WithAlpha(0.45f);

    /// <summary>Text on each button face.</summary>
    public static readonly Color OnYellow = UIManager.textColor_yellowBtn;
    public static readonly Color OnGrey = UIManager.textColor_gray;
    public static readonly Color OnPurple = UIManager.textColor_white;
    public static readonly Color OnRed = UIManager.textColor_white;
    public static readonly Color OnGreen = UIManager.textColor_white;
    public static readonly Color OnDisabled = Color.FromBytes(0x8c, 0x7f, 0x73);

    /// <summary>The soft outline under light text on a coloured face, so it reads on every colour.</summary>
    public static readonly Color TextOutline = Color.FromBytes(0x35, 0x22, 0x15, 0x99);

    /// <summary>Tints of portrait and icon slots, picked by a row's or card's place so a list is varied.</summary>
    public static readonly Color[] SlotTints =
    [
        Color.FromBytes(0xcf, 0xee, 0xff),
        Color.FromBytes(0xff, 0xd6, 0xe2),
        Color.FromBytes(0xe4, 0xd8, 0xff),
        Color.FromBytes(0xff, 0xef, 0xb8),
        Color.FromBytes(0xc8, 0xf0, 0xd4),
    ];

    // ---- text ----------------------------------------------------------------------------------

    /// <summary>No text on screen is smaller than this, after any shrink.</summary>
    public const float MinTextSize = 20;

    public const float TitleSize = 34;
    public const float ButtonTextSize = 28;
    public const float BodySize = 26;
    public const float RowTitleSize = 26;
    public const float SmallSize = 22;
    public const float CaptionSize = 22;
    public const float CounterSize = 26;
    public const float TextOutlineWidth = 2.5f;

    // ---- sizes ---------------------------------------------------------------------------------

    /// <summary>Anything pressed is at least this big each way.</summary>
    public const float MinPressSize = 56;

    public const float PopupWidth = 560;

    /// <summary>The title band's height inside the popup frame's top border, and its text's width.</summary>
    public const float TitleBandHeight = 72;
    public const float TitleInset = 14;

    /// <summary>Between the frame's edge and what lies inside it.</summary>
    public const float PopupPadding = 30;

    public const float CloseSize = 60;
    public const float ButtonWidth = 220;
    public const float ButtonHeight = 84;

    /// <summary>Room the play mark of an ad button takes before its text.</summary>
    public const float PlayMarkSize = 26;

    public const float TabHeight = 68;
    public const float GaugeHeight = 32;

    /// <summary>The fill lies this far inside the track.</summary>
    public const float GaugeInset = 4;

    public const float PriceIconHeight = 32;
    public const float RowHeight = 112;
    public const float RowIconSize = 92;
    public const float RowPriceWidth = 150;
    public const float RowPriceHeight = 68;
    public const float CardWidth = 96;
    public const float CardHeight = 118;
    public const float BadgeSize = 36;
    public const float TileWidth = 164;
    public const float TileHeight = 250;
    public const float RewardSlotSize = 104;
    public const float FieldHeight = 72;
    public const float CaptionHeight = 30;
    public const float CounterHeight = 48;
    public const float CounterIconHeight = 30;
    public const float PlusSize = 40;

    /// <summary>The gap between icon and text in a price or a counter.</summary>
    public const float IconGap = 8;

    /// <summary>Soft edges of a scroll list's clip.</summary>
    public const float ListSoftness = 10;
}
