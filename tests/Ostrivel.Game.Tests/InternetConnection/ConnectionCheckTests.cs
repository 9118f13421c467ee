/*
 * Tests the connection check at three levels: the prober with its timeout and competing requests,
 * the feature that keeps the game's connected flag, and the HTTP probe with its settings. The
 * prober tests replace the network with FakeProbe and time with SteppedClock, so a test decides
 * when a request is answered and when time passes. After changing either, it calls Poll or runs
 * the feature tree, and only then expects the answer. The HTTP probe alone opens a real socket, to
 * a server on the loopback address.
 */
using System.Net;
using System.Net.Sockets;
using System.Threading;
using Ostrivel.Game.Framework.InternetConnection;
using Ostrivel.Game.Framework.Timer;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Services.Connection;

namespace Ostrivel.Game.Tests.InternetConnection;

public sealed class ConnectionCheckTests
{
    /// <summary>
    /// The address is only handed to FakeProbe, which records it and contacts nobody.
    /// </summary>
    private static readonly ConnectionProbeSettings Settings = new(new Uri("https://probe.invalid/"));
    private readonly FakeProbe _probe = new();
    private readonly SteppedClock _clock = new();

    [Theory]
    [InlineData(false, true)] // no network reported
    [InlineData(true, false)] // the probe switched off
    public void Offline_answers_false_at_once_and_sends_nothing(bool networkAvailable, bool probeEnabled)
    {
        _probe.NetworkAvailable = networkAvailable;
        var prober = new ConnectionProber(_probe, Settings with { Enabled = probeEnabled }, _clock);
        var answers = new List<bool>();

        prober.CheckConnection(answers.Add);

        // There is no Poll before this check, so the answer must come from within CheckConnection
        // itself.
        Assert.Equal([false], answers);
        Assert.Empty(_probe.Requests);
    }

    [Fact]
    public void A_host_that_never_answers_gives_false_after_three_seconds_of_the_clock()
    {
        var prober = new ConnectionProber(_probe, Settings, _clock);
        var answers = new List<bool>();
        prober.CheckConnection(answers.Add);

        // One millisecond short of the limit there must be no answer. The next millisecond reaches
        // the limit exactly, and that is already enough.
        _clock.Advance(TimeSpan.FromMilliseconds(ConnectionProber.TimeoutInMilliseconds - 1));
        prober.Poll();
        Assert.Empty(answers);

        _clock.Advance(TimeSpan.FromMilliseconds(1));
        prober.Poll();
        Assert.Equal([false], answers);
        Assert.True(_probe.Requests[0].Token.IsCancellationRequested, "the request is abandoned");
    }

    [Fact]
    public void A_success_stops_the_probes_still_waiting_so_a_slow_failure_never_answers()
    {
        var prober = new ConnectionProber(_probe, Settings, _clock);
        var answers = new List<string>();
        prober.CheckConnection(a => answers.Add($"older {a}"));
        prober.CheckConnection(a => answers.Add($"newer {a}"));

        // Requests are kept in call order, so index 1 is the newer check. It succeeds while the
        // older one is still open.
        _probe.Requests[1].Answer.SetResult(true);
        prober.Poll();
        _probe.Requests[0].Answer.TrySetResult(false);
        // Ten seconds is well past the time limit, so this rules out a late answer from the
        // timeout as well as from the failed request.
        _clock.Advance(TimeSpan.FromSeconds(10));
        prober.Poll();

        Assert.Equal(["newer True"], answers);
        Assert.True(_probe.Requests[0].Token.IsCancellationRequested);
        Assert.Equal(0, prober.Waiting);
    }

    [Fact]
    public void The_flag_follows_the_check_at_start_and_every_five_seconds()
    {
        var contexts = new Contexts();
        // Each pass of the tree counts as one second. The stepped clock stands still in this test,
        // so no request can time out.
        var platform = new FakeShellPlatform { DeltaTime = 1f };
        var services = new GameServices(platform, new SettledConsent(), new NoCrashReports()) { Levels = TestLevelStore.Shipped(), Connection = _probe, ConnectionSettings = Settings, Time = _clock };
        var tree = new Feature();
        tree.Add(new TimerFeature(contexts, services));
        tree.Add(new InternetConnectionFeature(contexts, services));
        tree.Initialize();

        Assert.Single(_probe.Requests);
        _probe.Requests[0].Answer.SetResult(true);
        // The answer set above reaches the flag only when the tree runs.
        tree.Execute();
        Assert.True(contexts.game.isConnectedToInternet);

        _probe.NetworkAvailable = false;
        // Six passes cover the five-second interval with one to spare, and the loop ends early
        // once the flag falls.
        for (var pass = 0; pass < 6 && contexts.game.isConnectedToInternet; pass++)
        {
            tree.Execute();
        }

        Assert.False(contexts.game.isConnectedToInternet);
        // Still the one request from the start: with no network the second check answers without
        // sending.
        Assert.Single(_probe.Requests);
    }

    [Theory]
    [InlineData(204, true)]
    [InlineData(503, false)]
    public async Task The_http_probe_asks_a_local_server_and_takes_only_a_success_status(int status, bool expected)
    {
        // Port 0 lets the system choose a free port. The listener starts before the probe, so a
        // connection waits in its queue even if the server task is not accepting yet.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var server = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var stream = client.GetStream();
            var buffer = new byte[4096];
            _ = await stream.ReadAsync(buffer);
            // The empty body and the closed connection make the reply complete at once, so only
            // the status code decides the result.
            var reply = System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(reply);
        });
        using var probe = new HttpConnectionProbe(TimeSpan.FromSeconds(3));

        var answer = await probe.ProbeAsync(new Uri($"http://127.0.0.1:{port}/"), CancellationToken.None);

        // Waiting for the server task brings out its exceptions before the listener is stopped.
        await server;
        listener.Stop();
        Assert.Equal(expected, answer);
    }

    [Theory]
    [InlineData(null, null, "https://www.gstatic.com/generate_204", true)]
    [InlineData("https://example.test/ping", "OFF", "https://example.test/ping", false)]
    [InlineData("file:///etc/passwd", null, "https://www.gstatic.com/generate_204", true)]
    public void The_probe_settings_take_only_web_addresses(string? address, string? probeSwitch, string expectedAddress, bool expectedEnabled)
    {
        var warnings = new List<string>();
        var settings = ConnectionProbeSettings.Parse(address, probeSwitch, warnings.Add);

        Assert.Equal((new Uri(expectedAddress), expectedEnabled), (settings.Address, settings.Enabled));
        // Only the file address is reported. A missing address falls back to the default silently,
        // and OFF is accepted as a valid switch.
        Assert.Equal(address?.StartsWith("file", StringComparison.Ordinal) == true ? 1 : 0, warnings.Count);
    }

    private sealed class FakeProbe : IConnectionProbe
    {
        public bool NetworkAvailable { get; set; } = true;

        public List<(Uri Address, CancellationToken Token, TaskCompletionSource<bool> Answer)> Requests { get; } = [];

        public bool IsNetworkAvailable => NetworkAvailable;

        public Task<bool> ProbeAsync(Uri address, CancellationToken cancellation)
        {
            // The task stays open until the test sets a result. Cancelling the token does not
            // complete it, so the tests can tell an abandoned request from an answered one.
            var answer = new TaskCompletionSource<bool>();
            Requests.Add((address, cancellation, answer));
            return answer.Task;
        }
    }

    private sealed class SteppedClock : TimeProvider
    {
        private long _ticks;

        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, so elapsed time is exactly what Advance
        /// added: a millisecond is 10,000 units, with no rounding at the time limit.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks;

        public void Advance(TimeSpan by) => _ticks += by.Ticks;
    }
}
