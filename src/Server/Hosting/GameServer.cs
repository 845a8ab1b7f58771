using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Duskmoot.Server;

/// <summary>A running server. It writes no log and leaves the process's signals to whoever started it.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private const int MaxBodyBytes = 16 << 20;

    private readonly WebApplication app;
    private readonly Database database;

    private GameServer(WebApplication app, Database database) => (this.app, this.database) = (app, database);

    /// <summary>Scheme, host and port.</summary>
    public Uri Address => new(app.Urls.First());

    /// <summary>Returns once the server is listening.</summary>
    /// <exception cref="IOException">The address is taken, or the folder or the database cannot be used.</exception>
    /// <exception cref="InvalidDataException">The settings file is damaged.</exception>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        // Every client's first request is for the normal rules, and reading them takes longer than a start.
        _ = Task.Run(() => CardSet.Load(RuleSet.Normal));
        // The web host and the stores take about as long to set up, and need nothing of each other.
        var building = Task.Run(() => BuildHost(options));
        var opening = Task.Run(() => OpenStores(options));
        try
        {
            await Task.WhenAll(building, opening);
        }
        catch
        {
            if (building.IsCompletedSuccessfully)
                await building.Result.DisposeAsync();
            if (opening.IsCompletedSuccessfully)
                opening.Result.Database.Dispose();
            throw;
        }
        var (database, api) = opening.Result;
        var server = new GameServer(building.Result, database);
        try
        {
            server.app.Map(Api.Root + "/{**path}", api.Answer);
            server.app.MapFallback("{**path}", http => Unknown(http, options));
            await Listen(server.app, options);
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// A one-time login token for the account of that name, as the sign-in window takes it; null if there is no such
    /// account. A server may be running on the same folder.
    /// </summary>
    public static string? IssueLoginToken(ServerOptions options, string name)
    {
        using var database = Database.Open(options.Folder);
        var accounts = new AccountStore(database);
        var tokens = new Tokens(database, options.Clock);
        return database.InTransaction(() =>
            accounts.FindByName(name) is { IsBot: false } account
                ? $"{account.Id}:{tokens.IssueLoginToken(account.Id)}"
                : null
        );
    }

    /// <summary>Lets the requests under way end, then closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        database.Dispose();
    }

    private static (Database Database, Api Api) OpenStores(ServerOptions options)
    {
        var database = Database.Open(options.Folder);
        try
        {
            return (database, Features.Compose(database, options));
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    // The empty builder reads no configuration files or environment variables, and starts soonest.
    private static WebApplication BuildHost(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            kestrel.Listen(options.Host, options.Port);
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(5));
        return builder.Build();
    }

    private static Task Unknown(HttpContext http, ServerOptions options)
    {
        options.ReportUnknownRoute($"{http.Request.Method} {http.Request.Path}");
        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    private static async Task Listen(WebApplication app, ServerOptions options)
    {
        try
        {
            await app.StartAsync();
        }
        catch (SocketException failure)
        {
            throw new IOException($"Could not listen on {options.Host}:{options.Port}: {failure.Message}", failure);
        }
    }

    /// <summary>Takes the place of the default lifetime, which would catch Ctrl+C and SIGTERM.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
