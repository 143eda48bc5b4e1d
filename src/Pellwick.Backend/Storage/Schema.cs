/*
 * Holds the SQL that creates the SQLite tables, and the name under which the token-signing secret
 * sits in the constants table. Each statement says IF NOT EXISTS, so the script can run on a new
 * or a filled database, but an edited column does not reach a table that already exists. The other
 * tables with a uid follow their accounts row when it is deleted, provided the connection enforces
 * foreign keys. A guild refers to no account, so no cascade removes it when its members go.
 * Deleting a guild takes its members and requests along but leaves its raids.
 */
namespace Pellwick.Backend.Storage;

/// <summary>
/// The keys enforce rules. An account is in one guild at most, since guild_members.uid is unique; a
/// channel holds one chat line per millisecond; daily_counts has one row per account and kind, so a
/// new day has to replace the old one. Within a board, scores_in_order puts higher scores first and
/// breaks ties by lower arrival: 50 with arrival 3 comes before 50 with arrival 7. Damage kept as
/// text sorts by character, "9" after "10", so it must be parsed before it is compared or added. A
/// raid_damage row needs its raids row first and is deleted with it.
/// </summary>
internal static class Schema
{
    /// <summary>The constant that signs the tokens, made at the server's first start.</summary>
    public const string SECRET = "secret";

    // Times are milliseconds since 1970. Whatever belongs to an account goes when the account does.
    public const string TABLES = """
        CREATE TABLE IF NOT EXISTS constants (name TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS accounts (
            uid TEXT PRIMARY KEY, nickname TEXT NOT NULL, nickname_key TEXT NOT NULL UNIQUE, last_login_at INTEGER NOT NULL,
            has_signed_in INTEGER NOT NULL DEFAULT 0, live_session TEXT, push_settings TEXT, moonlight_season INTEGER) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS credentials (
            hash TEXT PRIMARY KEY, uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, is_social INTEGER NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS tokens (
            hash TEXT NOT NULL UNIQUE, uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, kind INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS tokens_by_account ON tokens (uid, kind);
        CREATE TABLE IF NOT EXISTS withdrawals (
            uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            requested_at INTEGER NOT NULL, delete_at INTEGER NOT NULL) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS save_fields (
            uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, name TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (uid, name));
        CREATE TABLE IF NOT EXISTS mails (
            id TEXT NOT NULL UNIQUE, uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, title INTEGER NOT NULL,
            content INTEGER NOT NULL, items TEXT NOT NULL, expires_at INTEGER NOT NULL, consumed INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS mails_by_account ON mails (uid, consumed);
        CREATE TABLE IF NOT EXISTS used_coupons (
            uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, code TEXT NOT NULL, PRIMARY KEY (uid, code)) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS scores (
            board TEXT NOT NULL, uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, score INTEGER NOT NULL,
            arrival INTEGER NOT NULL, profile TEXT, PRIMARY KEY (board, uid));
        CREATE INDEX IF NOT EXISTS scores_in_order ON scores (board, score DESC, arrival);
        CREATE TABLE IF NOT EXISTS told_ranks (
            uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, rank INTEGER NOT NULL, previous INTEGER NOT NULL) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS chat_lines (
            channel TEXT NOT NULL, sent_at INTEGER NOT NULL, uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            nickname TEXT NOT NULL, message TEXT NOT NULL, PRIMARY KEY (channel, sent_at));

        CREATE TABLE IF NOT EXISTS settled_weeks (week INTEGER PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS wave_attempts (
            id TEXT PRIMARY KEY, uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, week INTEGER NOT NULL,
            superseded INTEGER NOT NULL DEFAULT 0, wave INTEGER, points INTEGER, improved INTEGER) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS attempts_by_account ON wave_attempts (uid);

        CREATE TABLE IF NOT EXISTS orders (
            id TEXT PRIMARY KEY, uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            product TEXT NOT NULL, effects TEXT) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS orders_by_account ON orders (uid);

        CREATE TABLE IF NOT EXISTS daily_counts (
            uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, kind INTEGER NOT NULL, day INTEGER NOT NULL, count INTEGER NOT NULL,
            PRIMARY KEY (uid, kind)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS guilds (
            id TEXT NOT NULL PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, icon INTEGER NOT NULL, notice TEXT NOT NULL,
            auto_join INTEGER NOT NULL, exp INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS guild_members (
            uid TEXT NOT NULL UNIQUE REFERENCES accounts ON DELETE CASCADE, guild TEXT NOT NULL REFERENCES guilds ON DELETE CASCADE,
            role INTEGER NOT NULL, contribution INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS members_by_guild ON guild_members (guild);
        CREATE TABLE IF NOT EXISTS guild_requests (
            guild TEXT NOT NULL REFERENCES guilds ON DELETE CASCADE,
            uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, UNIQUE (guild, uid));
        CREATE TABLE IF NOT EXISTS member_cards (
            uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            snapshot TEXT NOT NULL, picture TEXT NOT NULL, level INTEGER NOT NULL);

        -- A closed week's raid outlives its guild, since its rewards may be unclaimed. Damage is decimal text of any length.
        CREATE TABLE IF NOT EXISTS raids (
            week INTEGER NOT NULL, guild TEXT NOT NULL, kills INTEGER NOT NULL, max_hp TEXT NOT NULL, boss_damage TEXT NOT NULL,
            total_damage TEXT NOT NULL, arrival INTEGER NOT NULL, PRIMARY KEY (week, guild)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS raid_damage (
            week INTEGER NOT NULL, guild TEXT NOT NULL, uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, damage TEXT NOT NULL,
            claimed INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (week, guild, uid),
            FOREIGN KEY (week, guild) REFERENCES raids ON DELETE CASCADE);
        """;
}
