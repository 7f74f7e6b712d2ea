/*
 * Offers more roster room for a video and shows the present size. A click asks QVRecord for the
 * step, and its callback refreshes the UI through the manager, which closes this popup once
 * nothing is left to obtain.
 */
using System.Globalization;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>Makes room for more trainees, one step at a time, for watching a video.</summary>
public sealed partial class TraineeInventorySizePopup : UIPopup
{
    public Label? currentCount;
    public Label? priceLabel;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup");
        // Passes an empty array on, so the caller's data is ignored.
        base.ShowUI([]);
    }

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (currentCount != null)
            currentCount.Text = QVRecord.unitInven.inventorySize.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickBuyButton()
    {
        WindowSound.Play(WindowSound.Click);
        // Checked before the request, so no video is asked for when the roster can't grow.
        if (QVRecord.unitInven.IsSoldOutInven)
        {
            WindowSound.Play("btn_fail");
            return;
        }
        // On failure the callback returns at once, leaving the popup open for another try.
        QVRecord.BuyTraineeFreeInven(success =>
        {
            if (!success)
                return;
            UIManager.Instance?.Refresh();
            // The popup may have been closed while the video played.
            if (QVRecord.unitInven.IsSoldOutInven && !Node.IsDestroyed)
                HideUI();
        });
    }

    public void OnClickCloseButton()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }
}
