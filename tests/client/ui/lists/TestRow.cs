namespace GlowTrail.Client.Tests.UI.Lists;

/// <summary>One row of the test lists: a number, and the name and grade its cell shows.</summary>
public sealed class TestRow(int number) : ListDataBase
{
    private static readonly string[] s_names =
    [
        "Mina", "Joon", "Haru", "Sora", "Yuna", "Dae", "Rin", "Tae", "Nari", "Kai", "Bomi", "Eun",
    ];

    private static readonly string[] s_grades = ["F", "E", "D", "C", "B", "A", "S"];

    public int Number { get; } = number;

    public string Name { get; } = $"{s_names[number % s_names.Length]} #{number}";

    public string Grade => s_grades[Number * 5 % s_grades.Length];

    public static List<ListDataBase> Many(int count, int from = 0) => [.. Enumerable.Range(from, count).Select(i => (ListDataBase)new TestRow(i))];
}
