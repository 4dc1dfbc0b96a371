/*
 * Builds the web host, the shared ServiceContext and the middleware and routes around them, then
 * starts listening. StartAsync runs in a fixed order: settings and keys, the context, the
 * pipeline, the first boards, the listener and last the address, which is known only once the port
 * is bound. On success both the app and the context pass to the returned RunningService; on a
 * failure during board setup or start they are disposed here.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Server.Analytics;
using Server.Backend;
using Server.Backend.Accounts;
using Server.Backend.Receipts;
using Server.Backend.Rows;
using Server.Envelope;
using Server.GameServer;
using Server.Identity;
using Server.Push;
using Vortane.Shared;

namespace Server.Hosting;

/// <summary>Starts the local service on 127.0.0.1: standalone from its program, or inside the desktop game.</summary>
public static class LocalService
{
    public static async Task<RunningService> StartAsync(ServiceOptions options, CancellationToken cancellation = default)
    {
        // The content root is the program's own folder, so it does not depend on the directory the
        // process was started from.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            // The same limit as BodyLimitMiddleware, which checks the declared length; Kestrel
            // also stops a chunked body that declares none.
            kestrel.Limits.MaxRequestBodySize = options.MaxRequestBodyBytes;
        });
        // Replaces the host's default lifetime, which would stop the service on Ctrl+C or a
        // termination signal.
        if (!options.StopsOnSignals)
            builder.Services.AddSingleton<IHostLifetime, SignalFreeLifetime>();
        builder.Logging.ClearProviders();
        if (options.LoggerProvider is { } provider)
            builder.Logging.AddProvider(provider);
        else
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        // The framework's own request lines carry no secrets, but their volume hides the service's lines.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        var app = builder.Build();

        // The shared settings are loaded when at least one of the three options is missing. That
        // is why shared! below holds: it is reached when an option is null, and then shared was
        // loaded.
        var shared = options.EnvelopePassword is null || options.EnvelopeSalt is null || options.StoreReceiptKey is null ? SharedSettings.Load(options.DataFolder) : null;
        var codec = new EnvelopeCodec(options.EnvelopePassword ?? shared!.EnvelopePassword, options.EnvelopeSalt ?? shared!.EnvelopeSalt);
        // The first key found wins: the option, then the shared settings, then the one kept for
        // the data folder.
        var receiptKey = options.StoreReceiptKey ?? shared!.StoreReceiptKey ?? ReceiptKeyOfFolder(options.DataFolder);
        var service = new ServiceContext(options, codec, TableFileCatalog.Build(options.TableFolder, codec, app.Logger), receiptKey);

        // Order matters here: the size check runs before anything reads a body, and
        // ApiErrorMiddleware encloses the gate, the intake limit and the endpoints, so what they
        // throw passes through it.
        app.UseMiddleware<BodyLimitMiddleware>(options.MaxRequestBodyBytes);
        app.UseMiddleware<ApiErrorMiddleware>();
        app.UseMiddleware<GateMiddleware>(service);
        app.UseMiddleware<Intake.IntakeLimitMiddleware>(service);
        app.UseWebSockets();
        GameServerEndpoints.Map(app, service);
        // The maintenance switch matches this prefix, so routes in this group close with it while
        // those mapped on app stay open.
        var backend = app.MapGroup(GateMiddleware.BackendPrefix);
        AccountEndpoints.Map(backend, service);
        RowEndpoints.Map(backend, service);
        StatusEndpoints.Map(backend, service);
        OperatorDataEndpoints.Map(backend, service);
        ReceiptEndpoints.Map(backend, service);
        Chat.ChatEndpoints.Map(backend, service);
        IdentityEndpoints.Map(app.MapGroup("/idp"), service);
        PushEndpoints.Map(app.MapGroup("/push"), service);
        AnalyticsEndpoints.Map(app, service);

        try
        {
            if (options.BoardsFile is { } boards)
            {
                // The boards are set up before the listener starts, so no request can arrive ahead
                // of them.
                var added = await service.Boards.AddFirstAsync(Backend.Boards.BoardFile.Read(boards));
                if (added > 0)
                    app.Logger.LogInformation("[Service] Set up {Count} boards from {File}", added, boards);
            }
            await app.StartAsync(cancellation);
        }
        catch
        {
            // The caller gets no RunningService to dispose on this path. The app goes first
            // because its handlers use the service.
            await app.DisposeAsync();
            await service.DisposeAsync();
            throw;
        }
        // With port 0 the real port appears in Urls only after the start. The slash is trimmed
        // because TablePath begins with one.
        service.Address = app.Urls.First().TrimEnd('/');
        app.Logger.LogInformation("[Service] Listening on {Address}, data in {Folder}", service.Address, options.DataFolder);
        return new RunningService(app, service);
    }

    private static string ReceiptKeyOfFolder(string dataFolder)
    {
        try
        {
            // The folder must exist before the key is taken from it. I/O and access errors from
            // either step become one data folder error that keeps the cause.
            Data.DataFolder.Ensure(dataFolder);
            return StoreReceiptKey.FromFolder(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Data.DataFolderError.Unwritable(dataFolder, e);
        }
    }
}
