using System.Globalization;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>Shows what an accepted schedule paid and runs a follow-up once the player has closed it.</summary>
public static class ScheduleRewards
{
    /// <summary>
    /// Opens the reward popup with the paid rewards; <paramref name="afterClose"/> runs once that
    /// popup has left the window stack, however it was closed. A build without the reward popup
    /// says what was paid in a short message and goes on at once.
    /// </summary>
    public static void Show(List<RewardData>? rewards, Action? afterClose)
    {
        var manager = UIManager.Instance;
        if (manager == null || rewards == null)
        {
            afterClose?.Invoke();
            return;
        }
        var popup = manager.SpawnUIScreen(Type.RewardPopup, true, [rewards]);
        if (popup == null)
        {
            manager.SpawnUIScreen(Type.TextMessagePopup, true, [Summary(rewards)]);
            afterClose?.Invoke();
            return;
        }
        if (afterClose != null)
            manager.StartRoutine(WaitForClose(manager, popup, afterClose));
    }

    private static IEnumerator<Wait> WaitForClose(UIManager manager, Node popup, Action afterClose)
    {
        while (!popup.IsDestroyed && manager.ContainsWindow(popup))
            yield return Wait.NextFrame;
        afterClose();
    }

    /// <summary>"+42 awareness, +$1,200" in the current language.</summary>
    public static string Summary(List<RewardData> rewards)
    {
        long awareness = 0, gold = 0;
        foreach (var reward in rewards)
        {
            if (reward.rewardType == RewardType.awareness)
                awareness += reward.rewardVal;
            else if (reward.rewardType == RewardType.gold)
                gold += reward.rewardVal;
        }
        return Localization.Format("Schedule_RewardSummary", awareness.ToString("N0", CultureInfo.InvariantCulture),
            gold.ToString("N0", CultureInfo.InvariantCulture));
    }
}
