/*
 * Tells why a sign-in attempt failed; None, the default, also stands while an attempt is
 * unfinished.
 */
namespace Pellwick.Game.Shell;

public enum SocialLoginFailReason
{
    None = 0,
    Unknown = 1,
    ConsentRequired = 2,
}
