/*
 * Runs the building screen with its street and clouds and watches them frame by frame. StartGame
 * builds the screen, with an optional callback that sets the record first, and Street then gives
 * the entrance with its active figures and its pool of spare ones. The long tests step a minute or
 * more of frames and check a rule after each, such as direction, number, dress or distance,
 * because a breach may last a single frame. Others move the view or place a cloud by hand and
 * check the result after a set time.
 */
using GlowTrail.Client.Game.Building;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Street;

/// <summary>
/// The street in front of the entrance and the sky over the roof: passers-by by company level,
/// walking and standing, leaving at the edge and replaced at once, the street switched off out of
/// sight, and the clouds' drift and tint.
/// </summary>
public sealed class StreetTests : BuildingScreenTest
{
    private static Entrance Street => Screen.entrance!;

    /// <summary>
    /// The number is 5 + 2 × level: 7 at level 1 and 13 at level 4. Level 10 expects the full
    /// FigureCount, which leaves the pool empty.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(4, 13)]
    [InlineData(10, Entrance.FigureCount)]
    public void The_street_holds_two_more_passers_by_for_each_company_level_as_many_as_it_has_room_for(int level, int expected)
    {
        StartGame(() => Record.level = level);
        Assert.Equal(expected, Street.activePeoples.Count);
        Assert.All(Street.activePeoples, p =>
        {
            Assert.True(p.isShow);
            Assert.InRange(p.typeNumber, 1, 3);
            Assert.NotEqual(People.Gender.none, p.gender);
            Assert.InRange(p.variant, 1, People.VariantsPerLook);
            Assert.Equal(People.DressName(p.gender, p.typeNumber, p.variant), p.model!.Skeleton.Skin?.Name);
            Assert.Equal("common_" + p.gender, p.model.Node.Name);
        });
        // A figure is either on the street or in the pool, so the two counts add up to
        // FigureCount.
        Assert.Equal(Entrance.FigureCount - expected, Street.peoplePool.Count);
    }

    [Fact]
    public void Passers_by_walk_and_stand_and_leave_at_the_edge_ahead_of_them_to_come_back_at_once()
    {
        StartGame();
        // Includes the inactive figures in the pool, because one of them may step onto the street
        // later and needs its entries in the tables below.
        var figures = Street.Node.GetComponentsInChildren<People>(includeInactive: true);
        var last = figures.ToDictionary(p => p, p => p.Node.LocalPosition.X);
        var wentLeft = figures.ToDictionary(p => p, p => p.isFilpX);
        var leaves = 0;
        var reentered = new HashSet<People>();
        foreach (var figure in figures)
            figure.OnHide += p =>
            {
                // The street refills before anyone else hears of the leave: the figure is back at an edge.
                leaves++;
                reentered.Add(p);
                var before = last[p];
                // The table still holds the position of the frame before. It must lie within 3
                // units of the edge the figure was heading for, which leaves room for the last
                // step. isFilpX true means walking left, towards leftEnd.
                Assert.InRange(before, wentLeft[p] ? People.leftEnd : People.rightEnd - 3, wentLeft[p] ? People.leftEnd + 3 : People.rightEnd);
                Assert.True(p.isShow);
                var x = p.Node.LocalPosition.X;
                // The direction may have changed on the way back in: a figure now walking left
                // must start at or beyond the right end, and the other way round.
                Assert.True(p.isFilpX ? x >= People.rightEnd : x <= People.leftEnd, $"came back at {x}, inside the street");
            };
        var walked = 0;
        var stood = 0;
        // A minute at 60 frames a second, long enough for some figures to reach an edge.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            Host.Frame();
            foreach (var p in Street.activePeoples)
            {
                var x = p.Node.LocalPosition.X;
                // An exact comparison is meant: the smallest change of position counts as a step,
                // and standing still leaves the value as it was.
                var moved = x != last[p];
                var animation = p.model!.AnimationState.GetCurrent(0)?.AnimationName;
                // A figure that came back this frame stands at an edge with a new look and way.
                if (moved && !reentered.Contains(p))
                {
                    Assert.Equal("walk", animation);
                    Assert.True(p.isFilpX ? x < last[p] : x > last[p]);
                    walked++;
                }
                else if (!moved && animation == "idle" && !reentered.Contains(p))
                {
                    stood++;
                }
                last[p] = x;
                wentLeft[p] = p.isFilpX;
            }
            // The exemption lasts for the frame of the return; from the next frame on the figure
            // must walk by the rules again.
            reentered.Clear();
            Assert.Equal(Street.maxPeople, Street.activePeoples.Count);
        }
        // Without at least one leave the checks in the handler would never have run, and the test
        // would pass without proving them.
        Assert.True(leaves > 0);
        Assert.True(walked > 0 && stood > 0);
    }

    [Fact]
    public void A_full_street_never_shows_two_passers_by_dressed_alike_and_walkers_one_way_keep_their_distance()
    {
        StartGame(() => Record.level = 10);
        var closest = float.MaxValue;
        // Two minutes of frames, with the street at its fullest.
        for (var frame = 0; frame < 120 * 60; frame++)
        {
            Host.Frame();
            var street = Street.activePeoples;
            var dresses = street.Select(p => p.model!.Skeleton.Skin?.Name).ToList();
            Assert.True(dresses.Distinct().Count() == dresses.Count,
                $"at {frame / 60f:0.0} s two passers-by wear one dress: {string.Join(", ", dresses.Order())}");
            foreach (var a in street)
                foreach (var b in street)
                    if (a != b && a.isFilpX == b.isFilpX)
                        closest = Math.Min(closest, Math.Abs(a.Node.LocalPosition.X - b.Node.LocalPosition.X));
        }
        // The 0.01 allows for float rounding in the positions.
        Assert.True(closest >= People.MinGap - 0.01f, $"two walkers the same way came {closest:0.0} apart");
    }

    [Fact]
    public void The_street_switches_off_while_the_view_is_at_the_roof()
    {
        StartGame();
        var view = Street.visableObj!;
        Assert.True(view.ActiveSelf);
        Screen.MoveUP();
        Host.Advance(3);
        Assert.False(view.ActiveSelf);
        Screen.MoveDown();
        Host.Advance(3);
        Assert.True(view.ActiveSelf);
        // Back in sight, the walkers take up their steps again.
        var positions = Street.activePeoples.Select(p => p.Node.LocalPosition.X).ToArray();
        Host.Advance(12);
        // Looks for a walker at a position that was not in the snapshot. One is enough, since
        // others may be standing.
        Assert.Contains(Street.activePeoples, p => Array.IndexOf(positions, p.Node.LocalPosition.X) < 0);
    }

    [Fact]
    public void A_cloud_past_the_end_of_its_run_comes_round_behind_its_start_and_takes_the_theme_colour()
    {
        StartGame();
        var cloud = Screen.Node.GetComponentsInChildren<CloudObject>()[0];
        // A speed of 0 leaves the jump back as the only movement in the next frame.
        cloud.StartMove(CloudObject.StartMapSize, 0);
        cloud.Node.LocalPosition = new System.Numerics.Vector3(2101, 40, 0);
        Host.Frame();
        // The cloud goes back 2200 units, from 2101 to -99, and keeps its height.
        Assert.Equal(-99, cloud.Node.LocalPosition.X, 0.01f);
        Assert.Equal(40, cloud.Node.LocalPosition.Y);

        cloud.StartMove(CloudObject.StartMapSize, 0.05f);
        // The speed also sets the size: 1 + 0.05.
        Assert.Equal(1.05f, cloud.Node.LocalScale.X, 0.001f);
        Host.Advance(1);
        // 0.05 × 2 scene units a second, half the screen's height each.
        Assert.Equal(-99 + 0.1f * 568, cloud.Node.LocalPosition.X, 2f);

        // Picks a theme of another colour, so the check below cannot pass on the old one.
        var other = ThemaTable.datas.Values.First(t => t.id != Record.selectThemaID && t.cloudColor != Record.selectThema!.cloudColor);
        Record.AddThema(other);
        Record.selectThemaID = other.id;
        // No frame runs after the selection: the cloud takes the new colour as soon as the theme
        // is chosen.
        Assert.Equal(other.cloudColor, cloud.bgTexture!.Color);
    }
}
