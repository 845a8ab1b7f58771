/*
 * Runs HTTP exchanges on the thread pool and hands each back as a NetCall that the caller polls.
 * Send starts Exchange, which builds a fresh message, waits for the headers and then lets ReadBody
 * gather the body; an exception on the way becomes a response with status 0. Three cancellation
 * sources can end an exchange: the request's own deadline, the silence limit and the closing of
 * the network. Send and Settle share the list of tasks without a lock, so both belong on one
 * thread.
 */
using System.Net;

namespace Duskmoot.Engine;

/// <summary>The real network. Disposing of it ends the requests under way.</summary>
/// <param name="time">The clock of the time-outs.</param>
public sealed class HttpNetwork(TimeProvider? time = null) : INetwork
{
    /// <summary>A request fails when no byte has come for this long.</summary>
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(60);

    // A settling host's clock stands still, so a server that never answers would hold it for ever.
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(3);

    private readonly TimeProvider time = time ?? TimeProvider.System;
    private readonly Lazy<HttpClient> client = new(CreateClient);
    private readonly CancellationTokenSource closing = new();
    private readonly List<Task> underWay = [];

    public NetCall Send(NetRequest request)
    {
        var exchange = Task.Run(() => Exchange(request));
        // Finished tasks leave the list so that it does not grow with each request; a NetCall
        // still reaches its own task through the lambda.
        underWay.RemoveAll(task => task.IsCompleted);
        underWay.Add(exchange);
        // Result neither blocks nor throws here: the task is complete, and Exchange catches its
        // own failures.
        return new(() => exchange.IsCompleted ? exchange.Result : null);
    }

    public void Settle()
    {
        if (!Task.WaitAll([.. underWay], HangLimit))
            throw new TimeoutException($"A request had no answer in {HangLimit.TotalSeconds:0} s of real time.");
    }

    public void Dispose()
    {
        closing.Cancel();
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    private async Task<NetResponse> Exchange(NetRequest request)
    {
        try
        {
            // Runs from the start and is not extended: with a Timeout of 30 s, a body still
            // arriving at 30 s is cut off.
            using var deadline = new CancellationTokenSource(request.Timeout ?? Timeout.InfiniteTimeSpan, time);
            using var silence = new CancellationTokenSource(SilenceLimit, time);
            using var any = CancellationTokenSource.CreateLinkedTokenSource(
                deadline.Token,
                silence.Token,
                closing.Token
            );
            using var message = ToMessage(request);
            // Returns once the headers are in. Otherwise the client would buffer the whole body
            // first, and ReadBody could not restart the silence limit between pieces.
            using var answer = await client.Value.SendAsync(
                message,
                HttpCompletionOption.ResponseHeadersRead,
                any.Token
            );
            return new((int)answer.StatusCode, await ReadBody(answer.Content, silence, any.Token));
        }
        catch (OperationCanceledException)
        {
            return NetResponse.Unreachable("The request timed out");
        }
        catch (Exception failure)
        {
            return NetResponse.Unreachable(failure.Message);
        }
    }

    private static async Task<byte[]> ReadBody(
        HttpContent content,
        CancellationTokenSource silence,
        CancellationToken cancellation
    )
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            // Each read gets a fresh 60 s: pieces 50 s apart can go on for many minutes, while one
            // gap of 60 s cancels the read.
            silence.CancelAfter(SilenceLimit);
            var count = await stream.ReadAsync(buffer, cancellation);
            if (count == 0)
                return body.ToArray();
            body.Write(buffer, 0, count);
        }
    }

    private static HttpRequestMessage ToMessage(NetRequest request)
    {
        var address = WebAddress.Parse(request.Url) ?? throw new FormatException("Not an http or https address");
        var message = new HttpRequestMessage(new HttpMethod(request.Method), address);
        // TryAddWithoutValidation refuses content headers, so a Content-Type placed here fails the
        // request instead of being dropped.
        foreach (var (name, value) in request.Headers)
        {
            // A line break in a value would start a header of its own.
            if (value.Any(char.IsControl) || !message.Headers.TryAddWithoutValidation(name, value))
                throw new FormatException($"The header {name} cannot be sent");
        }
        if (request.Body is { } body)
            message.Content = new ByteArrayContent(body.Bytes) { Headers = { { "Content-Type", body.ContentType } } };
        return message;
    }

    private static HttpClient CreateClient() =>
        new(
            new SocketsHttpHandler
            {
                AutomaticDecompression = DecompressionMethods.All,
                UseCookies = false,
                Proxy = new RemoteOnlyProxy(HttpClient.DefaultProxy),
            }
        )
        {
            // Leaves the limits to the sources in Exchange, which follow the given clock; the
            // client's own time-out would run on real time.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>The system's proxy, except for this machine, which a proxy could not reach.</summary>
    private sealed class RemoteOnlyProxy(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = system.Credentials;

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
