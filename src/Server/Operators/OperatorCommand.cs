/*
 * Runs one operator command against the service's database and returns the text to print. RunAsync
 * joins the first two words into a command, has Options.Parse check the remaining words against
 * that command's entry in Allowed, opens the database and dispatches to a store, directly or
 * through a helper such as AddCouponAsync. The parsed Options object is shared by RunAsync and the
 * helpers, and reading a value removes it, so each option can be read only once. Bad input becomes
 * an ArgumentException, which Program prints.
 */
using System.Globalization;
using System.Text;
using Server.Analytics;
using Server.Backend;
using Server.Backend.Boards;
using Server.Backend.Coupons;
using Server.Backend.Mail;
using Server.Backend.Notices;
using Server.Chat;
using Server.Data;
using Server.Hosting;

namespace Server.Operators;

/// <summary>
/// The operators' command line: posts notices, sends mail, adds coupons and rank tables by writing to
/// the service's database, which works while the service runs (the database takes its writes in turn).
/// </summary>
public static class OperatorCommand
{
    /// <summary>
    /// First words that mark a command line as an operator command. A new command needs its topic
    /// here, its options in Allowed and an arm in RunAsync's switch; without the topic, Program
    /// would start the service path instead.
    /// </summary>
    public static readonly string[] Topics = ["notice", "mail", "coupon", "board", "events", "chat"];

    /// <summary>The options of each command; any other is refused before anything is written.</summary>
    private static readonly Dictionary<string, string[]> Allowed = new(StringComparer.Ordinal)
    {
        ["notice add"] = ["data", "title", "content", "from", "until", "image", "link", "link-name", "author"],
        ["mail send"] = ["data", "all", "to", "nickname", "title", "content", "item", "count", "days", "sender"],
        ["coupon add"] = ["data", "code", "item", "count", "uses", "until"],
        ["board add"] = ["data", "uuid", "title", "table", "column", "term"],
        ["board reward"] = ["data", "uuid", "ranks", "item", "count"],
        ["events list"] = ["data", "name", "source", "limit"],
        ["chat notice"] = ["data", "subject", "text"],
        ["chat reports"] = ["data", "limit"],
    };

    /// <summary>
    /// Looks at the first word alone, so a bare "mail" is claimed here and RunAsync then answers it
    /// with the usage text. Case matters.
    /// </summary>
    public static bool Handles(IReadOnlyList<string> args) => args.Count > 0 && Topics.Contains(args[0]);

    /// <summary>Runs one command; answers the line to print. Bad input is an <see cref="ArgumentException"/>.</summary>
    public static async Task<string> RunAsync(IReadOnlyList<string> args, Func<string, string?> environment, TimeProvider clock)
    {
        if (args.Count < 2)
            throw new ArgumentException(Usage());
        var command = args[0] + " " + args[1];
        // Looked up before the database is opened, so a mistyped pair such as "mail add" ends with
        // the usage text and no store is touched.
        if (!Allowed.TryGetValue(command, out var allowed))
            throw new ArgumentException(Usage());
        var options = Options.Parse(args.Skip(2).ToList(), allowed);
        // The --data option wins over the environment variable, which wins over the default
        // folder. Only null falls through to the next one.
        var folder = options.Take("data") ?? environment(ServiceOptions.DataFolderVariable) ?? ServiceOptions.DefaultDataFolder;
        var time = new ServiceClock(clock);
        string answer;
        // The block disposes the database before the answer is returned, so a failure while
        // closing reaches the caller instead of a success line.
        await using (var database = new Database(folder))
        {
            // Arguments are evaluated before the store method is called, so a missing or malformed
            // option throws before that call. The last arm is reached only when a command is
            // listed in Allowed but has no arm here.
            answer = (args[0], args[1]) switch
            {
                ("notice", "add") => "notice " + await new NoticeStore(database, time).AddAsync(new NoticeStore.Notice(
                    options.Required("title"), options.Required("content"), options.Date("from"), options.Date("until"),
                    options.Take("image"), options.Take("link"), options.Take("link-name"), options.Take("author"))),
                ("mail", "send") => "post " + await new PostStore(database, new RowIds(clock), time).SendAsync(Recipient(options, database),
                    new PostStore.Post(options.Required("title"), options.Take("content") ?? "", options.Take("sender"), options.Reward(),
                        TimeSpan.FromDays(options.Number("days") ?? 7))),
                ("coupon", "add") => await AddCouponAsync(new CouponStore(database, time), options),
                ("board", "add") => await AddBoardAsync(new BoardStore(database, time), options),
                ("board", "reward") => await AddRewardAsync(new BoardStore(database, time), options),
                // The listing stores nothing, so no retention applies.
                ("events", "list") => ListEvents(new AnalyticsEventStore(database, time, retention: TimeSpan.MaxValue, maxEvents: int.MaxValue), options),
                ("chat", "notice") => "chat notice " + await new ChatStore(database, time).AddNoticeAsync(options.Take("subject") ?? "", options.Required("text")),
                ("chat", "reports") => ListReports(new ChatStore(database, time), options),
                _ => throw new ArgumentException(Usage()),
            };
        }
        return answer;
    }

    /// <summary>
    /// Thrown as the message of an ArgumentException, so Program prints it on standard error and
    /// exits with 2. The text is kept in step with Allowed by hand.
    /// </summary>
    public static string Usage()
    {
        var text = new StringBuilder();
        text.AppendLine("Operator commands (each also takes --data DIR):");
        text.AppendLine("  notice add --title T --content C [--from DATE] [--until DATE] [--image URL] [--link URL --link-name TEXT] [--author NAME]");
        text.AppendLine("  mail send (--all | --to ACCOUNT_INDATE | --nickname NAME) --title T [--content C] --item TYPE:ID --count N [--days D] [--sender NAME]");
        text.AppendLine("  coupon add --code CODE --item TYPE:ID --count N [--uses N] [--until DATE]");
        text.AppendLine("  board add --uuid UUID --title T --table TABLE --column COLUMN --term day|week|month|never");
        text.AppendLine("  board reward --uuid UUID --ranks FROM-TO --item TYPE:ID --count N");
        // The default of 50 repeats the fallback in ListEvents, as the chat reports line does for
        // ListReports; change them together.
        text.AppendLine("  events list [--name EVENT] [--source analytics|attribution] [--limit N]   (newest first, 50 by default)");
        text.AppendLine("  chat notice --text T [--subject S]   (shown to every client in chat within a second)");
        text.AppendLine("  chat reports [--limit N]   (newest first, 50 by default)");
        text.AppendLine("Dates are UTC: 2026-03-01 or 2026-03-01T18:00.");
        return text.ToString();
    }

    /// <summary>
    /// Returns the account to mail, or null for --all. A value given with --to is passed on as
    /// typed, while a nickname is looked up.
    /// </summary>
    private static string? Recipient(Options options, Database database)
    {
        var all = options.Flag("all");
        var to = options.Take("to");
        var nickname = options.Take("nickname");
        // Counts the ways of addressing that were given: --all with --to makes 1 + 1 + 0 = 2 and
        // is refused, as is none at all with 0.
        if ((all ? 1 : 0) + (to is null ? 0 : 1) + (nickname is null ? 0 : 1) != 1)
            throw new ArgumentException("mail send needs one of --all, --to ACCOUNT_INDATE or --nickname NAME.");
        if (nickname is null)
            return to;
        // With no matching row the scalar is not a string, so the cast yields null and the lookup
        // ends in the error below instead of a null that would mean everyone.
        return database.Read(s => s.Command("SELECT in_date FROM accounts WHERE nickname = $nickname;").With("$nickname", nickname).ExecuteScalar() as string)
            ?? throw new ArgumentException($"No account has the nickname '{nickname}'.");
    }

    /// <summary>One line per event: id, time received, source, name, account (or "-"), installation, parameters as JSON.</summary>
    private static string ListEvents(AnalyticsEventStore events, Options options)
    {
        var limit = options.Number("limit") ?? 50;
        // Zero is refused rather than read as "no limit".
        if (limit is < 1 or > 10000)
            throw new ArgumentException("--limit is a number from 1 to 10000.");
        // A name or source that was not given is passed as null. The projection runs in the Join
        // below, so the text is complete before RunAsync disposes the database.
        var lines = events.List(options.Take("name"), options.Take("source"), limit).Select(e =>
            string.Join('\t', e.Id.ToString(CultureInfo.InvariantCulture), e.ReceivedAt, e.Source, e.Name,
                e.AccountId?.ToString(CultureInfo.InvariantCulture) ?? "-", e.Installation,
                System.Text.Json.JsonSerializer.Serialize(e.Parameters)));
        var text = string.Join('\n', lines);
        // Seven fields put six tabs in each line, so empty text can only mean that there were no
        // events.
        return text.Length == 0 ? "no events" : text;
    }

    /// <summary>One line per report: id, time, reporter, reported player.</summary>
    private static string ListReports(ChatStore chat, Options options)
    {
        var limit = options.Number("limit") ?? 50;
        if (limit is < 1 or > 10000)
            throw new ArgumentException("--limit is a number from 1 to 10000.");
        var text = string.Join('\n', chat.Reports(limit).Select(r =>
            string.Join('\t', r.Id.ToString(CultureInfo.InvariantCulture), r.ReportedAt, r.Reporter, r.Reported)));
        // A report line holds at least its three tabs, so empty text means no reports.
        return text.Length == 0 ? "no reports" : text;
    }

    private static async Task<string> AddCouponAsync(CouponStore coupons, Options options)
    {
        var code = options.Required("code");
        // Uses and until stay null when omitted, and the store receives them that way.
        await coupons.AddAsync(new CouponStore.Coupon(code, options.Reward(), options.Number("uses"), options.Date("until")));
        return "coupon " + code;
    }

    private static async Task<string> AddBoardAsync(BoardStore boards, Options options)
    {
        var uuid = options.Required("uuid");
        // Only presence is checked here; the values, the term included, go to the store as typed.
        await boards.AddAsync(new BoardStore.Board(uuid, options.Required("title"), options.Required("table"), options.Required("column"), options.Required("term")));
        return "board " + uuid;
    }

    private static async Task<string> AddRewardAsync(BoardStore boards, Options options)
    {
        var uuid = options.Required("uuid");
        // "1-10" splits into 1 and 10. "5" gives one part and "-1-10" gives three, so both are
        // refused, and a single rank is written "5-5".
        var ranks = options.Required("ranks").Split('-');
        if (ranks.Length != 2 || !int.TryParse(ranks[0], CultureInfo.InvariantCulture, out var from) || !int.TryParse(ranks[1], CultureInfo.InvariantCulture, out var to))
            throw new ArgumentException("--ranks is written FROM-TO, such as 1-10.");
        await boards.AddRewardAsync(uuid, from, to, options.Reward());
        return $"board {uuid} ranks {from}-{to}";
    }

    /// <summary>"--name value" pairs and bare "--flag"s.</summary>
    private sealed class Options
    {
        /// <summary>
        /// Names that take no value. A new bare flag must be listed here, or Parse would consume
        /// the word after it.
        /// </summary>
        private static readonly string[] Flags = ["all"];
        /// <summary>
        /// A flag is stored with a null value, so Take cannot tell it from an absent option; only
        /// Flag can.
        /// </summary>
        private readonly Dictionary<string, string?> values = new(StringComparer.Ordinal);

        public static Options Parse(IReadOnlyList<string> args, string[] allowed)
        {
            var options = new Options();
            for (var i = 0; i < args.Count; i++)
            {
                // The length check refuses a bare "--", which would leave an empty name.
                if (!args[i].StartsWith("--", StringComparison.Ordinal) || args[i].Length < 3)
                    throw new ArgumentException($"Expected an option such as --title, not '{args[i]}'.");
                var name = args[i][2..];
                if (!allowed.Contains(name))
                    throw new ArgumentException($"Unknown option --{name} for this command.");
                // For a named value, ++i steps onto the next word and takes it whole, even if it
                // starts with dashes. A repeated option overwrites the earlier one: --count 1
                // --count 2 keeps 2.
                if (Flags.Contains(name))
                    options.values[name] = null;
                else
                    options.values[name] = ++i < args.Count ? args[i] : throw new ArgumentException($"--{name} needs a value.");
            }
            return options;
        }

        /// <summary>
        /// Removes what it returns, so a second call for the same name gives null.
        /// </summary>
        public string? Take(string name) => values.Remove(name, out var value) ? value : null;

        public bool Flag(string name) => values.Remove(name);

        /// <summary>
        /// An empty value counts as missing.
        /// </summary>
        public string Required(string name) => Take(name) is { Length: > 0 } value ? value : throw new ArgumentException($"--{name} is required.");

        /// <summary>
        /// Null means the option was absent. Empty text or a number beyond the int range throws;
        /// narrower ranges are the caller's to check.
        /// </summary>
        public int? Number(string name) =>
            Take(name) is not { } text ? null
            : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number
            : throw new ArgumentException($"--{name} must be a whole number, not '{text}'.");

        /// <summary>
        /// Text without an offset is read as UTC, and one with an offset is converted:
        /// 2026-03-01T18:00+02:00 becomes 16:00 UTC.
        /// </summary>
        public DateTimeOffset? Date(string name) =>
            Take(name) is not { } text ? null
            : DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date) ? date
            : throw new ArgumentException($"--{name} must be a date such as 2026-03-01 or 2026-03-01T18:00, not '{text}'.");

        public Reward Reward()
        {
            // Qualified with Backend because the plain name would mean this method here.
            var (type, id) = Backend.Reward.ParseItem(Required("item"));
            return new Reward(type, id, Number("count") ?? throw new ArgumentException("--count is required."));
        }
    }
}
