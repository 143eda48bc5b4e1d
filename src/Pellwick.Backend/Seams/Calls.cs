namespace Pellwick.Backend;

/// <summary>How a <see cref="FaultPlan"/> names the calls that are not functions. A function goes by its own name.</summary>
public static class Calls
{
    public const string ANY = "*";
    public const string SIGN_UP = "signUp";
    public const string SIGN_IN = "signInWithCustomToken";
    public const string LOOKUP = "lookup";
    public const string REFRESH = "token";
    public const string LOAD = "load";
    public const string SAVE = "save";
    public const string INBOX = "inbox";
    public const string CONSUME_MAIL = "consumeMail";
    public const string CONFIG = "config";
    public const string PUSH = "push";
    public const string WITHDRAWAL = "withdrawal";
    public const string CHAT = "chat";
}
