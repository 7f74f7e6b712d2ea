using System.Threading.Channels;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Online;

/// <summary>
/// A headless game whose web client hands its results to the test, which passes each one to the
/// main loop as its worker delivers it: waits are bounded and never on a length of time.
/// </summary>
public abstract class NetworkTest : OnlineTest
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(20);

    private readonly Channel<Action> _delivered = Channel.CreateUnbounded<Action>();

    protected NetworkTest()
    {
        Web = new WebClient(action => _delivered.Writer.TryWrite(action));
        Platform.Web = Web;
    }

    protected WebClient Web { get; }

    /// <summary>Runs frames, handing over each result as its worker delivers it, until <paramref name="done"/> holds.</summary>
    protected async Task PumpUntil(Func<bool> done)
    {
        Frame();
        while (!done())
        {
            var action = await _delivered.Reader.ReadAsync().AsTask().WaitAsync(s_bound);
            Scene.Post(action);
            Frame();
        }
        Frame();
    }
}
