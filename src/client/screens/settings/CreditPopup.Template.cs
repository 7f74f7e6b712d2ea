/*
 * Lays out the credits popup in code and registers Build itself, not a finished tree, under the
 * window type's template path. Positions count from the popup's centre with y upwards, so the
 * close button at -Height / 2 + 70 sits 70 above the lower edge. Closing is wired here, since the
 * popup class adds no handler.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class CreditPopup
{
    private const float Height = 760;
    /// <summary>
    /// Text width left once the padding is taken off both sides.
    /// </summary>
    private const float Inner = KitLook.PopupWidth - 2 * KitLook.PopupPadding;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.CreditPopup), Build);

    /// <summary>The project, then what it is built with; the names of tools are not translated.</summary>
    private static Node Build() => Kit.Popup<CreditPopup>(title: "Credit_Title", height: Height, content: popup =>
    [
        Kit.Text("Credit_Project", Inner, KitLook.BodySize, height: 120, name: "Project").At(0, 230),
        Kit.Text("Credit_BuiltWith", Inner, KitLook.RowTitleSize, name: "BuiltWith").At(0, 140),
        Kit.Label("Libraries", out var libraries, Inner, KitLook.SmallSize, height: 330,
            text: ".NET · SDL3 (SDL3-CS) · SkiaSharp · HarfBuzzSharp\nSvg.Skia · Microsoft.Data.Sqlite · ASP.NET Core\nNAudio · Serilog · Noto Sans CJK\nxUnit · CsCheck").At(0, -40),
        Kit.Button("btn_close_popup", () => UIManager.Instance?.CloseWindow(popup.Node), ButtonStyle.Secondary, name: "Close").At(0, -Height / 2 + 70),
    ]);
}
