/*
 * Builds the service's shared parts in one constructor and closes some of them in DisposeAsync.
 * The stores all sit on one Database and one clock, so those are made first and handed on.
 * Accounts, tokens and chat are also given the same Sessions instance, which is how they share
 * news of sessions. Endpoints such as those of IdentityEndpoints reach the stores through the
 * properties, and RunningService disposes the whole after the web application has stopped.
 */
using Server.Analytics;
using Server.Backend;
using Server.Backend.Accounts;
using Server.Backend.Boards;
using Server.Backend.Coupons;
using Server.Backend.Mail;
using Server.Backend.Notices;
using Server.Backend.Logs;
using Server.Backend.Receipts;
using Server.Backend.Rows;
using Server.Chat;
using Server.Data;
using Server.Envelope;
using Server.GameServer;
using Server.Identity;
using Server.Push;
using Server.Testing;

namespace Server.Hosting;

/// <summary>The service's parts, made once at start and shared by every request.</summary>
internal sealed class ServiceContext : IAsyncDisposable
{
    /// <summary>
    /// The assignments run in dependency order: a part handed to another must already be set, since
    /// a get-only property read too early would still be null. Sessions can be used at once because
    /// property initializers run before this body.
    /// </summary>
    public ServiceContext(ServiceOptions options, EnvelopeCodec codec, TableFileCatalog tables, string storeReceiptKey)
    {
        StoreReceiptKey = storeReceiptKey;
        Options = options;
        Codec = codec;
        Tables = tables;
        // RowIds, the identity provider and the chat hub take options.Clock itself while the
        // stores take this wrapper, so one TimeProvider drives them all and a manual clock moves
        // them together.
        Clock = new ServiceClock(options.Clock);
        var signingKey = SigningKey.Resolve(options.SigningKey, options.DataFolder);
        Database = new Database(options.DataFolder, options.PageCacheKibibytes);
        var rowIds = new RowIds(options.Clock);
        Accounts = new AccountStore(Database, rowIds, Clock, Sessions);
        // Stays ahead of the ChatHub below, because the token cache has to listen to Sessions
        // before chat does. The lifetimes are passed as values, so changing the options later does
        // not reach this store.
        Tokens = new TokenStore(Database, Clock, options.AccessTokenLifetime, options.RefreshTokenLifetime, Sessions);
        Rows = new RowStore(Database, rowIds, Clock);
        Logs = new ActionLogStore(Database, Clock);
        Identities = new IdentityStore(Database, Clock);
        Notices = new NoticeStore(Database, Clock);
        Posts = new PostStore(Database, rowIds, Clock);
        Coupons = new CouponStore(Database, Clock);
        Boards = new BoardStore(Database, Clock);
        Receipts = new ReceiptStore(Database, Clock);
        AccountData = new GameServer.AccountDataStore(Database, Clock);
        Push = new PushStore(Database, Clock, options.MaxPushDevices);
        AnalyticsEvents = new AnalyticsEventStore(Database, Clock, options.AnalyticsRetention, options.AnalyticsMaxEvents);
        IdentityProvider = new LocalIdentityProvider(signingKey, options.Clock);
        ChatStore = new ChatStore(Database, Clock);
        Chat = new ChatHub(options.Chat, ChatStore, options.Clock, Sessions);
        ChatNotices = new ChatNoticeRelay(ChatStore, Chat);
        ChatSessions = new ChatSessionCheck(Chat, Tokens);
    }

    public ServiceOptions Options { get; }
    public OperatorSettings Operator => Options.Operator;
    public EnvelopeCodec Codec { get; }
    public TableFileCatalog Tables { get; }
    public ServiceClock Clock { get; }
    public Database Database { get; }
    /// <summary>Where ended and changed sessions are told; the token cache listens first, chat after it.</summary>
    public SessionEvents Sessions { get; } = new();
    public AccountStore Accounts { get; }
    public TokenStore Tokens { get; }
    public RowStore Rows { get; }
    public ActionLogStore Logs { get; }
    public IdentityStore Identities { get; }
    public NoticeStore Notices { get; }
    public PostStore Posts { get; }
    public CouponStore Coupons { get; }
    public BoardStore Boards { get; }
    public ReceiptStore Receipts { get; }
    public GameServer.AccountDataStore AccountData { get; }
    public PushStore Push { get; }
    public AnalyticsEventStore AnalyticsEvents { get; }
    public ChatStore ChatStore { get; }
    public ChatHub Chat { get; }
    private ChatNoticeRelay ChatNotices { get; }
    private ChatSessionCheck ChatSessions { get; }

    /// <summary>The key store receipts are signed with (the shared setting).</summary>
    public string StoreReceiptKey { get; }
    public LocalIdentityProvider IdentityProvider { get; }
    public FaultSwitch Faults { get; } = new();

    /// <summary>The address the service listens on, known once it is bound; table file URLs start with it.</summary>
    public string Address { get; set; } = "";

    public async ValueTask DisposeAsync()
    {
        // The two chat helpers go before the database because they were built on ChatStore and
        // Tokens, which use it.
        await ChatSessions.DisposeAsync();
        await ChatNotices.DisposeAsync();
        await Database.DisposeAsync();
    }
}
