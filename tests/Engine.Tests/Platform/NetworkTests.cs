/*
 * Runs HttpNetwork against a real Kestrel server on the loopback address, with time under the
 * test's control. A test calls Serve with the answer it wants and sends a request to the returned
 * address; the private Send also settles the network, so the response can be read at once.
 * Timeouts are measured on WatchedClock, which moves when a test advances it and reports each
 * timer reset through a channel. Failures of a request are expected as a response with status 0,
 * not as an exception.
 */
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Duskmoot.Engine.Tests;

public sealed class NetworkTests : IDisposable
{
    private readonly WatchedClock clock = new();
    private readonly HttpNetwork network;
    private WebApplication? server;

    public NetworkTests() => network = new(clock);

    /// <summary>
    /// The client is disposed before the server it talks to. WebApplication implements IDisposable
    /// explicitly, so Dispose can be reached only through the cast.
    /// </summary>
    public void Dispose()
    {
        network.Dispose();
        (server as IDisposable)?.Dispose();
    }

    [Fact]
    public async Task A_json_request_arrives_as_written_and_an_error_keeps_its_body()
    {
        var url = await Serve(async http =>
        {
            var (request, body) = (http.Request, await new StreamReader(http.Request.Body).ReadToEndAsync());
            http.Response.StatusCode = 400;
            await http.Response.WriteAsync(
                $"\uFEFF{request.Method} {request.Headers.Authorization} {request.ContentType} {body}"
            );
        });

        // This Authorization value does not have the usual form of a scheme and a parameter; it
        // must reach the server unchanged all the same.
        var response = Send(
            new("PUT", url) { Body = NetBody.Json("[\"é\"]"), Headers = { ["Authorization"] = "a.b/c=,d" } }
        );

        Assert.Equal((400, false), (response.Status, response.IsSuccess));
        Assert.Equal("PUT a.b/c=,d application/json [\"é\"]", response.Text);
    }

    [Fact]
    public async Task Forms_are_readable_by_a_server()
    {
        var url = await Serve(async http =>
        {
            var form = await http.Request.ReadFormAsync();
            var files = form.Files.Select(file => $"{file.Name}={file.FileName},{file.ContentType},{file.Length}");
            await http.Response.WriteAsync(string.Join('|', form.Select(f => $"{f.Key}={f.Value}").Concat(files)));
        });
        // The parts probe the edges of the format: an empty value, a lone line feed that must not
        // become CR LF, and a file ending in byte 13, which must not be taken for part of the line
        // break before the boundary. The expected length of 3 proves the last.
        var multipart = NetBody.Multipart(
            FormPart.Text("empty", ""),
            FormPart.Text("text", "é\n&"),
            FormPart.File("shot", [0, 255, 13], "shot.png", "image/png")
        );

        Assert.Equal("a=1&2 é|b=", Send(NetRequest.Post(url, NetBody.Form(("a", "1&2 é"), ("b", "")))).Text);
        Assert.Equal("empty=|text=é\n&|shot=shot.png,image/png,3", Send(NetRequest.Post(url, multipart)).Text);
    }

    [Fact]
    public async Task What_cannot_be_sent_or_is_cut_short_has_status_zero_and_leaks_nothing()
    {
        var url = await Serve(http =>
        {
            // On /cut the server promises 100 bytes and sends the 6 of "sesame", so the body ends
            // early. Other paths declare no length.
            http.Response.ContentLength = http.Request.Path == "/cut" ? 100 : null;
            return http.Response.WriteAsync("sesame");
        });
        // The socket is bound but does not listen, so a connection to its port is refused. Holding
        // it open keeps another process from taking the port during the test.
        using var deaf = new Socket(SocketType.Stream, ProtocolType.Tcp);
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        NetRequest[] requests =
        [
            NetRequest.Get($"http://127.0.0.1:{(deaf.LocalEndPoint as IPEndPoint)?.Port}/?token=sesame"),
            NetRequest.Get("file:///sesame"),
            NetRequest.Get($"{url}/cut"),
            new("GET", url) { Headers = { ["Authorization"] = "sesame\r\nX-Admin: 1" } },
        ];

        Assert.All(
            requests.Select(Send),
            response =>
            {
                Assert.Equal(0, response.Status);
                // The word is in the address, the path, the partial body or the header of the
                // requests, so an error text that quotes any of these would fail here.
                Assert.DoesNotContain("sesame", response.Error);
            }
        );
    }

    /// <summary>
    /// The second row sets no timeout and expects the request to be given up after 60 seconds, the
    /// default.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(null, 60)]
    public async Task A_silent_server_is_given_up_on(int? timeout, int seconds)
    {
        // Asynchronous continuations keep the rest of the test from running inside the server's
        // SetResult call.
        var asked = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var url = await Serve(http =>
        {
            asked.SetResult();
            return Task.Delay(Timeout.Infinite, http.RequestAborted);
        });
        // The multiplication is lifted: 10 gives ten seconds, and null gives null rather than
        // zero.
        var call = network.Send(new("GET", url) { Timeout = timeout * TimeSpan.FromSeconds(1) });
        // The clock may move only once the server has the request; otherwise the test would not be
        // about a silent server but about a connection still being made.
        await asked.Task;

        clock.Advance(TimeSpan.FromSeconds(seconds));
        network.Settle();

        Assert.Equal(0, call.Response.Status);
    }

    [Fact]
    public async Task A_slow_answer_is_awaited_for_as_long_as_bytes_keep_coming()
    {
        var url = await Serve(async http =>
        {
            await http.Response.Body.FlushAsync();
            // The flushed headers cause the first reset. Waiting for it makes sure that the client
            // counts from here before the clock moves.
            await clock.TimerReset();
            foreach (var piece in new[] { "a", "b", "c" })
            {
                // Three steps of 59 seconds add up to 177, far over the limit of 60, but no single
                // gap reaches it. Without the wait for a reset after each piece, two steps could
                // fall into one gap of 118 seconds and end the request.
                clock.Advance(TimeSpan.FromSeconds(59));
                await http.Response.WriteAsync(piece);
                await clock.TimerReset();
            }
        });

        Assert.Equal("abc", Send(NetRequest.Get(url)).Text);
    }

    [Fact]
    public async Task An_interceptor_can_hold_back_and_garble_an_answer()
    {
        var url = await Serve(http => http.Response.WriteAsync("whole"));
        var released = false;
        var faulty = new InterceptedNetwork(network)
        {
            Intercept = (request, real) =>
                real.Send(request).Select(answer => new(200, answer.Text[..3])).HeldUntil(() => released),
        };

        var call = faulty.Send(NetRequest.Get(url));
        // The real answer may be in by now, but the call must stay open while released is false,
        // and Settle must return instead of waiting for it.
        faulty.Settle();
        Assert.False(call.IsDone);

        released = true;
        // The answer is cut to its first three characters, "whole" to "who", and can be read
        // without settling again.
        Assert.Equal("who", call.Response.Text);
    }

    // Its clock moves only with the frames, and waits for the requests on the wire: a busy server takes no time on it.
    [Fact]
    public async Task A_headless_hosts_requests_time_out_by_its_clock_and_not_by_real_time()
    {
        var url = await Serve(async http =>
        {
            // The delay is 1.5 seconds of real time, longer than the request's timeout of one
            // second, so a timeout measured in real time would fail the test.
            await Task.Delay(1500);
            await http.Response.WriteAsync("late");
        });
        using var host = new HeadlessHost();

        var call = host.Platform.Network.Send(new("GET", url) { Timeout = TimeSpan.FromSeconds(1) });
        host.Step();

        Assert.Equal("late", call.Response.Text);
    }

    private NetResponse Send(NetRequest request)
    {
        var call = network.Send(request);
        network.Settle();
        return call.Response;
    }

    /// <summary>
    /// Starts a server that gives the same answer on every path and returns its address. The field
    /// holds one server, which Dispose releases, so a test should call this once.
    /// </summary>
    private async Task<string> Serve(RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free port; Urls holds the actual one after StartAsync, so
        // it must not be read earlier.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        server = builder.Build();
        server.Run(answer);
        await server.StartAsync();
        return server.Urls.Single();
    }

    /// <summary>
    /// A manual clock that tells when a timer was reset, which is when the client has taken in bytes.
    /// </summary>
    private sealed class WatchedClock : TimeProvider
    {
        private readonly ManualClock clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
        /// <summary>
        /// The channel is unbounded and keeps each reset until it is read, so one that happens
        /// before TimerReset is called is not lost.
        /// </summary>
        private readonly Channel<bool> resets = Channel.CreateUnbounded<bool>();

        public override long TimestampFrequency => clock.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow();

        public override long GetTimestamp() => clock.GetTimestamp();

        public void Advance(TimeSpan by) => clock.Advance(by);

        /// <summary>
        /// Takes one reset from the channel for each call. The limit of three minutes is real time
        /// and turns a reset that does not come into a failure instead of a hang.
        /// </summary>
        public Task TimerReset() => resets.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(3));

        /// <summary>
        /// Creating a timer is not reported as a reset; only a later Change on it is.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            new WatchedTimer(clock.CreateTimer(callback, state, dueTime, period), resets.Writer);
    }

    private sealed class WatchedTimer(ITimer timer, ChannelWriter<bool> resets) : ITimer
    {
        /// <summary>
        /// A reset is reported after the inner timer has accepted it, so whoever waits for it can
        /// advance the clock against the new due time.
        /// </summary>
        public bool Change(TimeSpan dueTime, TimeSpan period) => timer.Change(dueTime, period) && resets.TryWrite(true);

        public void Dispose() => timer.Dispose();

        public ValueTask DisposeAsync() => timer.DisposeAsync();
    }
}
