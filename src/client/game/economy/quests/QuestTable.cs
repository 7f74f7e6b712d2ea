using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// The quest rows, split into the challenge chain (ids up to 9500) and the daily quests, and the
/// achievement rows. A row is found from its id by its place in its list: (id − 1) mod 100.
/// </summary>
public static class QuestTable
{
    public enum DataType
    {
        ChallengeQuest = 0,
        DailyQuest = 1,
        Achievement = 2,
    }

    public const string QuestFile = "quest";
    public const string AchievementFile = "achievement";

    /// <summary>The highest id of an achievement and of a challenge quest.</summary>
    private const int LastAchievementId = 9000;
    private const int LastChallengeId = 9500;

    /// <summary>Ids count places within blocks of this many.</summary>
    private const int IdBlock = 100;

    /// <summary>Once the chain is done, the next challenge is one of this many last rows.</summary>
    public const int RepeatableChallenges = 11;

    public static readonly List<QuestData> s_challengeQuest = [];
    public static readonly List<QuestData> s_quest = [];
    public static readonly List<QuestData> s_achievement = [];

    static QuestTable() => StaticState.Register(Clear);

    public static bool isLoaded { get; private set; }

    /// <summary>Reads the packaged quest and achievement tables once.</summary>
    public static void LoadTable()
    {
        if (isLoaded)
            return;
        LoadTable(QuestFile, DataType.DailyQuest);
        LoadTable(AchievementFile, DataType.Achievement);
        isLoaded = true;
    }

    public static void LoadTable(string fileName, DataType dataType)
    {
        Load(DataTable.ReadPackagedRows("Table/" + fileName), dataType);
    }

    /// <summary>
    /// Fills the lists from rows: quest rows (DailyQuest) go to the chain below id 9501 and to the
    /// daily list from it; achievement rows to their own list.
    /// </summary>
    public static void Load(IEnumerable<JSONObject> rows, DataType dataType)
    {
        if (dataType == DataType.Achievement)
        {
            s_achievement.Clear();
        }
        else
        {
            s_challengeQuest.Clear();
            s_quest.Clear();
        }
        foreach (var row in rows)
        {
            var data = new QuestData(row);
            if (dataType == DataType.Achievement)
                s_achievement.Add(data);
            else if (data.id <= LastChallengeId)
                s_challengeQuest.Add(data);
            else
                s_quest.Add(data);
        }
    }

    public static QuestData? GetData(int id)
    {
        var index = (id - 1) % IdBlock;
        if (id <= LastAchievementId)
            return GetAchievement(index);
        return id <= LastChallengeId ? GetChallengeQuest(index) : GetDailyQuest(index);
    }

    public static QuestData? GetAchievement(int index) => At(s_achievement, index);

    public static QuestData? GetChallengeQuest(int index) => At(s_challengeQuest, index);

    public static QuestData? GetDailyQuest(int index) => At(s_quest, index);

    /// <summary>The chain in table order; once it is done, one of its last rows at random.</summary>
    public static QuestData? GetNextChallengeQuest(int clearCount)
    {
        if (s_challengeQuest.Count <= 1)
            return At(s_challengeQuest, 0);
        return clearCount >= 0 && clearCount < s_challengeQuest.Count
            ? s_challengeQuest[clearCount]
            : GetRandomChallengeQuest();
    }

    /// <summary>One of the last 11 rows; a shorter chain offers all of its rows.</summary>
    public static QuestData? GetRandomChallengeQuest()
    {
        var count = s_challengeQuest.Count;
        if (count <= 1)
            return At(s_challengeQuest, 0);
        return s_challengeQuest[Util.Rand(Math.Max(0, count - RepeatableChallenges), count - 1)];
    }

    public static QuestData? GetRandomDailyQuest()
    {
        if (s_quest.Count <= 1)
            return At(s_quest, 0);
        return s_quest[Util.Rand(0, s_quest.Count - 1)];
    }

    private static QuestData? At(List<QuestData> list, int index) =>
        index >= 0 && index < list.Count ? list[index] : null;

    private static void Clear()
    {
        s_challengeQuest.Clear();
        s_quest.Clear();
        s_achievement.Clear();
        isLoaded = false;
    }
}
