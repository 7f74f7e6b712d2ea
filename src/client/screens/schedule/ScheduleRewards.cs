using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>Shows what an accepted schedule paid.</summary>
public static class ScheduleRewards
{
    /// <summary>
    /// Opens the reward popup with the paid rewards; <paramref name="afterOk"/> runs once the player
    /// has taken them (its OK or the back key), or at once without a popup to show.
    /// </summary>
    public static void Show(List<RewardData>? rewards, Action? afterOk)
    {
        var popup = rewards == null ? null : UIManager.Instance?.SpawnUIScreen(Type.RewardPopup, true, [rewards]);
        if (popup?.GetComponent<RewardPopup>() is { } shown)
            shown.SetCallBack(afterOk);
        else
            afterOk?.Invoke();
    }
}
