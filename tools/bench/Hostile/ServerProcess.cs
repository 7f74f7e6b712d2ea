using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace GlowTrail.Tools.Bench.Hostile;

/// <summary>
/// The stand-alone game server as an operator runs it, in a process of its own on a free loopback
/// port with its store in the case's folder; every line it writes is kept, and its peak resident
/// memory is read from the system when asked.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, string address)
    {
        _process = process;
        Address = address;
    }

    public string Address { get; }

    /// <summary>Every line of its output and error output, in the order they came.</summary>
    public ConcurrentQueue<string> Lines { get; } = new();

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>The built server's program, beside the bench's own build.</summary>
    public static string Program =>
        Path.Combine(RepositoryRoot(), "artifacts", "bin", "GlowTrail.Server", "release", "GlowTrail.Server.dll");

    /// <summary>Starts the server on <paramref name="data"/> and waits (bounded) until it takes connections.</summary>
    public static ServerProcess Start(string data)
    {
        var server = Launch(data, out var port);
        var address = $"http://127.0.0.1:{port}";
        var until = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(until) < TimeSpan.FromSeconds(30))
        {
            if (server.HasExited)
                throw new InvalidOperationException($"The server ended with {server.ExitCode}: {string.Join(" | ", server.Lines)}");
            try
            {
                using var probe = new TcpClient();
                probe.Connect(IPAddress.Loopback, port);
                return server;
            }
            catch (SocketException)
            {
                Thread.Sleep(50);
            }
        }
        server.Dispose();
        throw new TimeoutException("The server did not start listening.");
    }

    /// <summary>Starts the server on <paramref name="data"/> and waits for it to end by itself; its code, or null after <paramref name="bound"/>.</summary>
    public static (int? Exit, string Output) RunToEnd(string data, TimeSpan bound)
    {
        using var server = Launch(data, out _);
        var ended = server._process.WaitForExit(bound);
        if (ended)
            server._process.WaitForExit();
        return (ended ? server.ExitCode : null, string.Join("\n", server.Lines));
    }

    private static ServerProcess Launch(string data, out int port)
    {
        port = FreePort();
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Program, "--urls", $"http://127.0.0.1:{port}" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["GLOWTRAIL_DATA"] = data;
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server could not be started.");
        var server = new ServerProcess(process, $"http://127.0.0.1:{port}");
        process.OutputDataReceived += (_, e) => { if (e.Data != null) server.Lines.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) server.Lines.Enqueue(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return server;
    }

    /// <summary>The most resident memory the process has held, in megabytes.</summary>
    public double PeakMegabytes()
    {
        var status = File.ReadAllLines($"/proc/{_process.Id}/status");
        var line = status.First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        var kilobytes = long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        return kilobytes / 1024.0;
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "GlowTrail.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The bench runs from inside the repository's build folder.");
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}
