/*
 * Builds the server's services in one constructor and exposes them as properties. Settings, tables
 * and the database come first, then the stores, then the rules that use them. The order matters,
 * since a property is null until its line has run. Events joined at the end let an earlier service
 * reach a later one. A backup then runs in the background, and Dispose waits for it before closing
 * the database.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pellwick.Backend;

/// <summary>The server's state and rules, wired together. It knows nothing of ports and outlives a restart of the listener.</summary>
internal sealed class World : IDisposable
{
    public const string SERVER_ID = "1";

    /// <summary>
    /// Ends normally even when the backup fails with one of the errors caught below, so waiting on
    /// it does not rethrow those.
    /// </summary>
    private readonly Task mBackup;

    /// <param name="options">Its data folder has been made and claimed.</param>
    public World(BackendOptions options, BackendClock clock)
    {
        Clock = clock;
        Settings = new SettingsFile(Path.Combine(options.DataDirectory, DataFolder.SETTINGS), options.OnError);
        Tables = new GameTables(Path.Combine(options.ContentDirectory, "tables"));
        Database = new Database(
            Path.Combine(options.DataDirectory, DataFolder.DATABASE), options.Time.GetUtcNow().UtcDateTime,
            new Backups.ReadSeams(options.BeforeBackupRead, options.AfterBackupLook));

        // The value passed in serves a database that has none yet; later starts get the stored
        // week. Writing and parsing both use the invariant culture, so the text reads back the
        // same under another locale.
        var openingWeek = Database.Constant("opening_week", Calendar.Week(clock.UtcNow).ToString(CultureInfo.InvariantCulture));
        // The start of the opening week, not the moment the server first ran.
        var openedAt = Calendar.WeekStart(int.Parse(openingWeek, CultureInfo.InvariantCulture));
        // The secret has to stay the same across starts, or tokens signed earlier would no longer
        // verify.
        var signer = new TokenSigner(Database.Constant(Schema.SECRET, Secrets.NewToken()), clock);

        Saves = new SaveDocuments(Database);
        Inbox = new Inbox(Database, clock);
        PushSettings = new PushSettings(Database);
        Config = new ConfigDocuments(Settings, new MoonlightSeasons(Database, openedAt));
        Coupons = new Coupons(Database, Settings);
        CostumeMail = new CostumeMail(Tables, Inbox);

        Accounts = new AccountStore(Database, clock);
        Withdrawals = new Withdrawals(Database, Accounts);
        SignIn = new SignIn(Accounts, Withdrawals, signer, Inbox, Settings);
        BrowserSignIn = new BrowserSignIn(signer);
        Links = new AccountLinks(Accounts, Withdrawals, signer);
        Nicknames = new Nicknames(Accounts, Tables);

        // A seed of 0 counts as a seed; only null gives an unseeded generator. The draws share
        // this one generator, so with a seed their results repeat only if the calls come in the
        // same order.
        var random = options.Seed is { } seed ? new Random(seed) : new Random();
        CarrotDraw = new CarrotDraw(Tables, random);
        LettuceDraw = new LettuceDraw(Tables, random);
        BroccoliDraw = new BroccoliDraw(Tables, random);
        ArtifactDraw = new ArtifactDraw(Tables, random, Saves, Settings);
        Orders = new Orders(Database, Tables, Accounts, Inbox);

        // One instance serves the rewards, rankings, weekly wave and chat.
        var boards = new Leaderboards(Database);
        var weeklyRewards = new WeeklyRewards(Database, boards, Tables, Inbox, clock, Calendar.Week(openedAt));
        Rankings = new RankingCalls(boards);
        WeeklyWave = new WeeklyWave(Database, boards, Tables);

        var guilds = new GuildStore(Database, Tables);
        Guilds = new GuildFunctions(Database, guilds, Tables, Accounts, Inbox, clock);
        Chat = new ChatChannels(Database, SignIn, guilds, boards, Tables);
        Login = new Login(Accounts, guilds, Orders, weeklyRewards, openedAt);

        // WeeklyRewards takes the Inbox in its constructor, so the Inbox can call back only
        // through an event.
        Inbox.Opening += weeklyRewards.SettleClosedWeeks;
        // The database cascade removes only the membership row of a deleted account, so the guild
        // store must hear of the deletion to deal with the guild itself.
        Accounts.Deleting += guilds.Release;
        // Chat is built from the guild store, so news of removed members and dissolved guilds
        // comes back to it this way.
        guilds.MemberRemoved += Chat.ShutOut;
        guilds.Dissolved += Chat.DropGuildChannel;

        // The check has passed, so this is a good copy to go back to. Requests are served while it is taken.
        var startedAt = options.Time.GetUtcNow().UtcDateTime;
        // The start time is read before the task begins, so a late thread does not shift it.
        mBackup = Task.Run(() =>
        {
            try
            {
                // Works from the file path, apart from the Database object that serves requests.
                Backups.Make(Database.FilePath, startedAt, options.RoomForBackup);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
            {
                // A failed backup is reported, if anyone listens, and the server runs on without
                // it.
                options.OnError?.Invoke(error);
            }
        });
    }

    public BackendClock Clock { get; }
    public SettingsFile Settings { get; }
    public GameTables Tables { get; }
    public Database Database { get; }
    public SaveDocuments Saves { get; }
    public Inbox Inbox { get; }
    public PushSettings PushSettings { get; }
    public ConfigDocuments Config { get; }
    public Coupons Coupons { get; }
    public CostumeMail CostumeMail { get; }
    public AccountStore Accounts { get; }
    public Withdrawals Withdrawals { get; }
    public SignIn SignIn { get; }
    public BrowserSignIn BrowserSignIn { get; }
    public AccountLinks Links { get; }
    public Nicknames Nicknames { get; }
    public Login Login { get; }
    public RankingCalls Rankings { get; }
    public WeeklyWave WeeklyWave { get; }
    public CarrotDraw CarrotDraw { get; }
    public LettuceDraw LettuceDraw { get; }
    public BroccoliDraw BroccoliDraw { get; }
    public ArtifactDraw ArtifactDraw { get; }
    public Orders Orders { get; }
    public GuildFunctions Guilds { get; }
    public ChatChannels Chat { get; }

    /// <summary>Waits for the start's backup, made or not.</summary>
    public void WaitForBackup() => mBackup.Wait();

    public void Dispose()
    {
        // Comes first so that the database is not closed under a running backup.
        WaitForBackup();
        Database.Dispose();
    }
}
