/*
 * Runs the rarity choice: showing the popup collects its switches and shows each, and confirming
 * closes the window and hands the ticked rarities to the callback. Cancelling closes it without a
 * call.
 */
using GlowTrail.Client.UI.Windows;
using Quorval.Battle;

namespace Quorval;

/// <summary>Chooses the rarities whose free trainees the sell popup puts up for sale at once.</summary>
public sealed partial class TraineeSellSelectPopup : UIPopup
{
    public readonly List<GradeCheckBtn> checkBtns = [];

    private Action<List<Rarity>>? m_okAction;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup");
        // Emptied first, so that showing the popup again starts from a fresh list.
        checkBtns.Clear();
        Node.GetComponentsInChildren(false, checkBtns);
        foreach (var button in checkBtns)
            button.ShowUI([]);
        base.ShowUI(datas);
    }

    /// <summary>
    /// Replaces any earlier callback; it is kept after closing, and null means that confirming only
    /// closes.
    /// </summary>
    public void SetCallBack(Action<List<Rarity>>? okAction) => m_okAction = okAction;

    /// <summary>The rarities switched on, in the switches' order.</summary>
    public List<Rarity> GetCheckGrade()
    {
        var grades = new List<Rarity>();
        foreach (var button in checkBtns)
            if (button.isChecked)
                grades.Add(button.rarity);
        return grades;
    }

    public void OnOkButtonPressed()
    {
        WindowSound.Play(WindowSound.Click);
        Close();
        // Runs after the close request and reads the collected switches, which Close leaves in
        // place. With nothing ticked the callback still runs, with an empty list.
        m_okAction?.Invoke(GetCheckGrade());
    }

    public void OnNoButtonPressed()
    {
        WindowSound.Play(WindowSound.Click);
        Close();
    }

    private void Close()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
