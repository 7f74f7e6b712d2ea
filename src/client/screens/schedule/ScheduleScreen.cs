using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Where rooms are sent on their daily schedules: the list of every schedule a bought floor can
/// take, and the stage on which one room's trainees perform while their schedule runs. It opens
/// on the list, or on a room's stage when it is handed that room; the views change behind the
/// fade cover.
/// </summary>
public sealed partial class ScheduleScreen : UI_Singleton<ScheduleScreen>, UIScreen
{
    /// <summary>The back button stands higher on the stage, where the top menu is hidden.</summary>
    public static readonly Vector3 BackButtonOnStage = new(-288.3f, 53, 0);
    public static readonly Vector3 BackButtonOnList = new(-288.3f, -30.6f, 0);

    /// <summary>The views by <see cref="ViewType"/>: the list, then the stage.</summary>
    public UIParts?[] views = [];

    public Node? topMenu;

    public Node? backButton;

    /// <summary>A view that picks a floor for a schedule; it shows only once it is given one.</summary>
    public FloorSelectView? floorSelectView;

    public ViewType m_currentViewType = ViewType.None;

    public ViewType m_prevViewType = ViewType.None;

    /// <summary>A faded change of view is under way.</summary>
    public bool m_changeView;

    public Room? mSelectRoom;

    public ViewType currentViewType => m_currentViewType;

    protected override void Awake() => ClaimInstance();

    public override void ShowUI(object[]? param)
    {
        base.ShowUI(param);
        if (param is { Length: > 0 } && param[0] is Room room)
        {
            mSelectRoom = room;
            ChangeViewType(ViewType.ScheduleProgress, room);
        }
        else
        {
            ChangeViewType(ViewType.ScheduleList, null);
        }
    }

    public void ChangeViewType(ViewType nextType, Room? selectRoom)
    {
        mSelectRoom = selectRoom;
        if (nextType == m_currentViewType)
            return;
        m_prevViewType = nextType == ViewType.ScheduleList ? ViewType.None : m_currentViewType;
        m_currentViewType = nextType;

        var onStage = nextType == ViewType.ScheduleProgress;
        topMenu?.SetActive(!onStage);
        if (backButton != null)
            backButton.LocalPosition = onStage ? BackButtonOnStage : BackButtonOnList;
        floorSelectView?.HideUI();
        for (var i = 0; i < views.Length; i++)
        {
            if (views[i] is not { } view)
                continue;
            if (i == (int)nextType)
                view.ShowUI(onStage ? [mSelectRoom!] : []);
            else
                view.HideUI();
        }
    }

    /// <summary>Changes the view under the fade cover; a second change while one runs is ignored.</summary>
    public void FadeInOutChangeView(ViewType nextType, Room? selectRoom)
    {
        if (m_changeView)
            return;
        m_changeView = true;
        var started = UIManager.Instance?.FadeInOutScreen(() =>
        {
            m_changeView = false;
            ChangeViewType(nextType, selectRoom);
        }, null) ?? false;
        if (!started)
            m_changeView = false;
    }

    public void OnClickBackBtn()
    {
        WindowSound.Play(WindowSound.Click);
        switch (m_currentViewType)
        {
            case ViewType.ScheduleList:
                UIManager.Instance?.FadeInOutScreen(() => UIManager.Instance?.CloseWindow(Node), null);
                break;
            case ViewType.ScheduleProgress:
                UIManager.Instance?.FadeInOutScreen(() => ChangeViewType(ViewType.ScheduleList, null), null);
                break;
        }
    }

    /// <summary>The back key returns to the view this screen came from; without one the screen closes.</summary>
    public bool BackBtnAction()
    {
        if (m_prevViewType == ViewType.None)
            return false;
        var previous = m_prevViewType;
        m_prevViewType = ViewType.None;
        FadeInOutChangeView(previous, mSelectRoom);
        return true;
    }

    /// <summary>Opening the screen again while it is on top reuses it with the new data.</summary>
    public bool CheckSameOpen(object[]? datas) => false;

    public override void Refresh()
    {
        base.Refresh();
        if (m_currentViewType != ViewType.None && (int)m_currentViewType < views.Length)
            views[(int)m_currentViewType]?.Refresh();
    }
}
