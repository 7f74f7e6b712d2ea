/*
 * Checks the sheet layout against random sets of 1 to 40 pictures rather than fixed examples. Each
 * sample is packed once, then each picture is held against its page's bounds and against the
 * pictures before it.
 */
using CsCheck;

namespace GlowTrail.Tools.Pack.Tests;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Pictures_with_their_padding_never_overlap_and_stay_on_their_pages()
    {
        Gen.Select(Gen.Int[1, 900], Gen.Int[1, 700]).Array[1, 40].Sample(sizes =>
        {
            // Places come back in the order of the sizes, so index i means the same picture in
            // both.
            var at = ShelfPacker.Pack(sizes, out var pages);
            const int pad = ShelfPacker.Padding;
            for (var i = 0; i < sizes.Length; i++)
            {
                var (w, h) = sizes[i];
                var (pw, ph) = pages[at[i].Page];
                Assert.True(at[i].X >= pad && at[i].Y >= pad && at[i].X + w + pad <= pw && at[i].Y + h + pad <= ph);
                Assert.True(pw <= ShelfPacker.MaxPageSize && ph <= ShelfPacker.MaxPageSize);
                for (var j = 0; j < i; j++)
                {
                    if (at[j].Page != at[i].Page)
                        continue;
                    // Both pictures keep their own padding, so neighbours stand at least twice the
                    // padding apart along one axis.
                    var apart = at[i].X + w + pad <= at[j].X - pad || at[j].X + sizes[j].Item1 + pad <= at[i].X - pad
                        || at[i].Y + h + pad <= at[j].Y - pad || at[j].Y + sizes[j].Item2 + pad <= at[i].Y - pad;
                    Assert.True(apart, $"pictures {i} and {j} overlap");
                }
            }
        });
    }
}
