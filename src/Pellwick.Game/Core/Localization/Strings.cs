namespace Pellwick.Game.Core;

/// <summary>
/// The named string ids. The build adds a constant for each named line of content/strings/EN; only second names stand here.
/// </summary>
public abstract partial class Strings
{
    /// <summary>Reads as empty text in every language.</summary>
    public const int NO_TEXT = 0;

    public const int ERR_NOT_ENOUGH_RABBIT = ERR_FAIL_REGISTER_CURRENCY;
    public const int HAVE_TO_MERGE_BATCH_RETRY_DESC = DRAG_LETTUCE_DESC;
}
