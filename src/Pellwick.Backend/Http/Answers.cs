namespace Pellwick.Backend.Http;

internal static class Answers
{
    /// <summary>For a call that has nothing to report but its success.</summary>
    public static readonly object Ok = new { ok = true };
}
