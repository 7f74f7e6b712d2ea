namespace GlowTrail.Engine.Tests;

public sealed class CodeWarmerTests : IDisposable
{
    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public async Task Warming_compiles_every_type_once_with_its_bases_and_passes_over_what_cannot_be_compiled_ahead()
    {
        // A sprite's bases are widget and component; generic and abstract members may not stop the warming.
        var types = new[] { typeof(Sprite), typeof(Label), typeof(Dictionary<,>), typeof(Component) };

        var first = CodeWarmer.WarmInBackground(types);
        await first;
        var prepared = CodeWarmer.Prepared;
        Assert.True(prepared > 50, $"only {prepared} methods were compiled");

        Assert.Same(first, CodeWarmer.WarmInBackground([typeof(Widget), typeof(Sprite)]));
        Assert.Equal(prepared, CodeWarmer.Prepared);
    }
}
