namespace GlowTrail.Client.Tests;

public sealed class Well512Tests : FoundationTest
{
    private static uint[] Counting() => [.. Enumerable.Range(1, 16).Select(i => (uint)i)];

    [Fact]
    public void First_step_over_the_words_1_to_16_matches_the_value_worked_by_hand()
    {
        // a = 1, c = 14: b = 1 ^ 14 ^ 1 << 16 ^ 14 << 15 = 0x6000F; c = 10; a = 0x60005;
        // d = 0x60005 ^ (0xC000A0 & 0xDA442D20) = 0x460025; index 15 holds 16:
        // 16 ^ 0x6000F ^ 0x460025 ^ 0x40 ^ 0x3C0000 ^ 0xA0000000 = 0xA07C007A.
        Well512.SetState(Counting());
        Assert.Equal(0xA07C007Au, Well512.Next());
        Assert.Equal(15, Well512.index);
        Assert.Equal(2447117626u, Well512.Next());
        Assert.Equal(752362814u, Well512.Next());
        Assert.Equal(13, Well512.index);
    }

    [Fact]
    public void Range_takes_the_unsigned_output_modulo_the_width()
    {
        Well512.SetState(Counting());
        // 0xA07C007A = 2692481146 is above int.MaxValue: taken unsigned, 2692481146 % 7 = 5.
        Assert.Equal(-3 + 5, Well512.Next(-3, 4));
    }

    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        Well512.Seed(12345);
        var first = Enumerable.Range(0, 8).Select(_ => Well512.Next()).ToArray();
        Well512.Seed(12345);
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => Well512.Next()).ToArray());
    }
}
