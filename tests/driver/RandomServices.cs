using System.Net;
using WebClient = GlowTrail.Engine.WebClient;
using System.Text;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Driver;

/// <summary>
/// Outside services that misbehave as they do in the field, each answer drawn from the random
/// player's seed: rewarded ads that fail to load, fail to show or are closed early, a game server
/// that refuses, stalls or answers rubbish, and an operating system whose network comes and goes.
/// Answers reach the game only when the player lets them (<see cref="Deliver"/>), so that a run on
/// one seed replays alike.
/// </summary>
public sealed class RandomServices : IDisposable
{
    private readonly Random _random;
    private readonly int _seed;
    private readonly Queue<Action> _adEvents = new();
    private readonly Queue<Action> _replies = new();
    private readonly object _lock = new();
    private readonly List<CancellationTokenSource> _stalls = [];
    private int _sent;
    private bool _handedLastTime;
    private int _answered;

    /// <summary>
    /// The services of a player whose main-loop choices come from <paramref name="random"/>; the
    /// server's answers, drawn on the web client's workers, come from <paramref name="seed"/> and the
    /// request's number, so that they are the same on every run of the seed.
    /// </summary>
    public RandomServices(Random random, int seed, string cacheFolder)
    {
        _random = random;
        _seed = seed;
        OS = new PlayerSystem(cacheFolder);
    }

    public PlayerSystem OS { get; }

    /// <summary>The web client of the current run; a reset of the platform disposes it with the run.</summary>
    public WebClient? Web { get; private set; }

    public int AdsShown { get; private set; }

    public int AdsEarned { get; private set; }

    public int Requests => _sent;

    /// <summary>Puts the services where a new run of the game finds them.</summary>
    public void Install()
    {
        Platform.OS = OS;
        Web = new WebClient(Arrived, new ServerRubbish(this));
        Platform.Web = Web;
        Platform.Ads = new Ads(this);
        _adEvents.Clear();
    }

    /// <summary>Requests whose reply is on its way and not yet handed to the game, stalled ones aside.</summary>
    private int InFlight
    {
        get
        {
            lock (_lock)
                return _sent - _answered - _stalls.Count;
        }
    }

    /// <summary>
    /// Hands the game what has arrived since the last call: ad events in the order they came and
    /// every reply that is not stalled, waiting (bounded) for those still on their way: a request
    /// of the game server holds the busy overlay until its reply is handed over.
    /// </summary>
    public void Deliver(Scene scene)
    {
        while (_adEvents.TryDequeue(out var ad))
            ad();
        // A reply handed over last time may still hold the overlay for a frame or two; any other
        // hold with nothing on its way is a request whose worker has not reached the server yet.
        var until = DateTime.UtcNow.AddSeconds(10);
        var starting = DateTime.UtcNow.AddSeconds(2);
        while (DateTime.UtcNow < until
            && (InFlight > 0 || (!_handedLastTime && DateTime.UtcNow < starting && Loading.IsContain(QVWWW.LoadingReason) && Unanswered)))
            Thread.Sleep(1);
        lock (_lock)
        {
            _handedLastTime = _replies.Count > 0;
            while (_replies.TryDequeue(out var reply))
                scene.Post(reply);
        }
    }

    /// <summary>Ends every stalled request as a dropped connection does.</summary>
    public void ReleaseStalls()
    {
        lock (_lock)
        {
            foreach (var stall in _stalls)
                stall.Cancel();
            _stalls.Clear();
        }
    }

    /// <summary>No reply is waiting and none is stalled: a request the game made has not reached the server yet.</summary>
    private bool Unanswered
    {
        get
        {
            lock (_lock)
                return _replies.Count == 0 && _stalls.Count == 0;
        }
    }

    private void Arrived(Action reply)
    {
        lock (_lock)
        {
            _answered++;
            _replies.Enqueue(reply);
        }
    }

    public void Dispose()
    {
        ReleaseStalls();
        OS.Dispose();
    }

    /// <summary>What the server does with one request, drawn on the main loop as the request leaves.</summary>
    private enum Answer
    {
        Refused,
        NotFound,
        Unreachable,
        Stalled,
        Empty,
        NotBase64,
        Rubbish,
    }

    /// <summary>
    /// Replies that parse as far as the game's own envelope and then hold the wrong things: missing
    /// members, members of another type, negative or huge amounts, a clock far off, broken JSON inside.
    /// </summary>
    private static readonly string[] s_rubbish =
    [
        "null",
        "[]",
        "\"text\"",
        "{",
        "{}",
        """{"success":true}""",
        """{"success":true,"result":null,"code":0}""",
        """{"success":true,"result":[],"code":0}""",
        """{"success":"yes","result":{},"code":"none"}""",
        """{"success":false,"result":{},"code":1}""",
        """{"success":false,"result":{},"code":2}""",
        """{"success":true,"result":{"info":"x","data":"@@@not base64@@@"},"code":0}""",
        """{"success":true,"result":{"info":7,"data":"e30="},"code":0}""",
        """{"success":true,"result":{"info":7,"data":"bm90IGEgc2F2ZQ=="},"code":0}""",
        """{"success":true,"result":{"info":7,"data":12},"code":0}""",
        """{"success":true,"result":{"timeStamp":"soon"},"code":0}""",
        """{"success":true,"result":{"timeStamp":-1},"code":0}""",
        """{"success":true,"result":{"timeStamp":99999999999999999},"code":0}""",
        """{"success":true,"result":{"timeStamp":1.5e300},"code":0}""",
        """{"success":true,"result":{"messages":{"a":1}},"code":0}""",
        """{"success":true,"result":{"messages":[null,5,"x",{}]},"code":0}""",
        """{"success":true,"result":{"messages":[{"id":"x","rewardType":"gold","rewardVal":"lots"}]},"code":0}""",
        """{"success":true,"result":{"messages":[{"id":9001,"title":"","message":"","rewardType":0,"rewardID":0,"rewardVal":-99999999999,"sendTime":-5,"expireTime":0}]},"code":0}""",
        """{"success":true,"result":{"item":"{oops"},"code":0}""",
        """{"success":true,"result":{"item":12},"code":0}""",
        """{"success":true,"result":{"item":"{\"rewardType\":0,\"rewardID\":0,\"rewardVal\":-999999999}"},"code":0}""",
        """{"success":true,"result":{"item":"{\"rewardType\":1,\"rewardID\":0,\"rewardVal\":9223372036854775807}"},"code":0}""",
        """{"success":true,"result":{"item":"{\"rewardType\":77,\"rewardID\":-3,\"rewardVal\":1}"},"code":0}""",
        """{"success":true,"result":{"version":"x","versions":[1,2]},"code":0}""",
        """{"success":true,"result":{"info":99999999999,"data":"e30="},"code":0}""",
        """{"success":true,"result":{"info":1.5e300},"code":0}""",
        """{"success":false,"result":{},"code":99999999999}""",
        """{"success":false,"result":{},"code":0}""",
        """{"success":false,"result":{},"code":7}""",
        """{"success":true,"result":{"item":"{\"rewardID\":0,\"rewardVal\":5}"},"code":0}""",
        """{"success":true,"result":{"item":"{\"rewardType\":\"oops\",\"rewardID\":0,\"rewardVal\":5}"},"code":0}""",
        """{"success":true,"result":{"item":"{\"rewardType\":\"trainee\",\"rewardID\":99999999999,\"rewardVal\":1}"},"code":0}""",
        """{"success":true,"result":{"item":"{\"rewardType\":\"drop\",\"rewardID\":1,\"rewardVal\":9223372036854775807}"},"code":0}""",
        """{"success":true,"result":{"item":"{\"rewardType\":\"awareness\",\"rewardID\":0,\"rewardVal\":-5000}"},"code":0}""",
    ];

    /// <summary>The game server's stand-in: every request gets one of the <see cref="Answer"/>s.</summary>
    private sealed class ServerRubbish(RandomServices owner) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var (answer, rubbish) = owner.Draw();
            switch (answer)
            {
                case Answer.Refused:
                    return new HttpResponseMessage(HttpStatusCode.InternalServerError) { Content = new StringContent("no") };
                case Answer.NotFound:
                    return new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("") };
                case Answer.Unreachable:
                    throw new HttpRequestException(HttpRequestError.ConnectionError, "refused");
                case Answer.Stalled:
                    var stall = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
                    lock (owner._lock)
                        owner._stalls.Add(stall);
                    try
                    {
                        await Task.Delay(Timeout.Infinite, stall.Token).ConfigureAwait(false);
                    }
                    finally
                    {
                        lock (owner._lock)
                            owner._stalls.Remove(stall);
                    }
                    throw new HttpRequestException(HttpRequestError.ResponseEnded, "dropped");
                case Answer.Empty:
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([]) };
                case Answer.NotBase64:
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("<html>Service unavailable</html>") };
                default:
                    var text = Convert.ToBase64String(Encoding.UTF8.GetBytes(rubbish));
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(text) };
            }
        }
    }

    private (Answer, string) Draw()
    {
        int number;
        lock (_lock)
            number = ++_sent;
        var random = new Random(unchecked((_seed * 7919) + number));
        var answers = Enum.GetValues<Answer>();
        // Half of all answers are rubbish of the game's own shape, the rest spread evenly.
        var answer = random.NextDouble() < 0.5 ? Answer.Rubbish : answers[random.Next(answers.Length)];
        return (answer, s_rubbish[random.Next(s_rubbish.Length)]);
    }

    private T Pick<T>(params T[] choices) => choices[_random.Next(choices.Length)];

    /// <summary>The ads service: rewarded ads drawn from the seed, other ads that open and close at once.</summary>
    private sealed class Ads(RandomServices owner) : IAdService
    {
        public void Initialize(Action completed) => owner._adEvents.Enqueue(completed);

        public void SetPauseWhileFullScreen(bool pause)
        {
        }

        public IRewardedAd CreateRewardedAd(string adUnitId) => new RewardedAd(owner);

        public IInterstitialAd CreateInterstitialAd(string adUnitId) => new InterstitialAd(owner);

        public IBannerView CreateBanner(string adUnitId) => new Banner();
    }

    /// <summary>An ad that loads, a moment later, with the given chance and else reports no fill.</summary>
    private abstract class RandomlyFilledAd(RandomServices owner, double fillChance)
    {
        public event Action? Loaded;
        public event Action<AdError?>? FailedToLoad;

        protected RandomServices Owner { get; } = owner;

        public bool IsLoaded { get; protected set; }

        public void Load(AdRequest request)
        {
            var loads = Owner._random.NextDouble() < fillChance;
            Owner._adEvents.Enqueue(() =>
            {
                IsLoaded = loads;
                if (loads)
                    Loaded?.Invoke();
                else
                    FailedToLoad?.Invoke(new AdError(3, "No fill"));
            });
        }
    }

    private sealed class RewardedAd(RandomServices owner) : RandomlyFilledAd(owner, 0.7), IRewardedAd
    {
        public event Action? Opening;
        public event Action<AdError?>? FailedToShow;
        public event Action? UserEarnedReward;
        public event Action? Closed;

        public string AdapterName => IsLoaded ? "RandomAdapter" : "";

        public void Show()
        {
            Owner.AdsShown++;
            IsLoaded = false;
            switch (Owner.Pick(0, 0, 1, 2))
            {
                case 0:
                    Owner._adEvents.Enqueue(() => Opening?.Invoke());
                    Owner._adEvents.Enqueue(() =>
                    {
                        Owner.AdsEarned++;
                        UserEarnedReward?.Invoke();
                    });
                    Owner._adEvents.Enqueue(() => Closed?.Invoke());
                    break;
                case 1:
                    // Closed before the end: no reward.
                    Owner._adEvents.Enqueue(() => Opening?.Invoke());
                    Owner._adEvents.Enqueue(() => Closed?.Invoke());
                    break;
                default:
                    Owner._adEvents.Enqueue(() => FailedToShow?.Invoke(new AdError(1, "Not ready")));
                    break;
            }
        }
    }

    private sealed class InterstitialAd(RandomServices owner) : RandomlyFilledAd(owner, 0.5), IInterstitialAd
    {
        public event Action? Closed;

        public void Show()
        {
            IsLoaded = false;
            Owner._adEvents.Enqueue(() => Closed?.Invoke());
        }

        public void Destroy()
        {
        }
    }

    private sealed class Banner : IBannerView
    {
        public event Action? Opening;
        public event Action? Closed;

        public void Load(AdRequest request)
        {
        }

        public void Destroy()
        {
            _ = Opening;
            _ = Closed;
        }
    }

    /// <summary>An operating system with a cache folder and a network the player switches on and off.</summary>
    public sealed class PlayerSystem(string cacheFolder) : IOperatingSystem, IDisposable
    {
        public string TemporaryCachePath { get; } = Directory.CreateDirectory(cacheFolder).FullName;

        public string AdvertisingId => "random-player";
        public string DeviceUniqueId => "random-player-device";
        public bool IsNetworkReachable { get; set; } = true;
        public string DeviceModel => "random";
        public string OperatingSystemName => "random";
        public string ApplicationVersion => "0.0";
        public string SystemLanguage => "en-US";
        public Rect SafeArea { get; set; } = new(0, 0, 640, 1136);

        /// <summary>Set when the game asked to end; the player starts it again.</summary>
        public bool QuitAsked { get; set; }

        public string? GetClipboardText() => "RANDOM-COUPON";
        public void SetClipboardText(string text) { }
        public bool OpenUrl(string url) => true;
        public void SetScreenSaverAllowed(bool allowed) { }
        public void Quit() => QuitAsked = true;

        public void Dispose()
        {
            try
            {
                Directory.Delete(TemporaryCachePath, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
