/*
 * Collects the name and the shared form fields, then founds the guild for gems. CoCreate checks
 * the name and the gems, asks for confirmation and sends the request. Once it is accepted, the
 * gems are spent and saved, the cache is refreshed and the popup closes with true. A refusal is
 * shown as a toast and leaves the popup open.
 */
namespace Pellwick.Game.Guild;

/// <summary>Founds a guild. The gems are taken only after the backend has accepted it.</summary>
public sealed class PopupGuildCreate : GuildFormBase
{
    private const int SHORTEST_NAME = 2, LONGEST_NAME = 10;

    private TextField mInputField_GuildName = null!;
    private Label mText_Price = null!;

    public WindowResult<bool> OpenPopup()
    {
        mText_Price.Text = $"{GuildManager.CreateGemPrice}";
        mInputField_GuildName.Text = "";
        return OpenForm(icon: 1, autoJoin: true, notice: "");
    }

    public void OnClickCreate() => StartTask(CoCreate());

    protected override RectNode Build(Layout ui) => Form(ui, Strings.GUILD_CREATE,
        ui.Field(out mInputField_GuildName, Strings.GUILD_NAME_HINT, limit: 2 * LONGEST_NAME).Named("Name"),
        ui.PriceButton(Strings.GUILD_CREATE, ItemType.FreeGem, out mText_Price, OnClickCreate));

    private static void ShowCreateError(string? serverError) => ToastManager.Instance.Show(serverError switch
    {
        "already_in_guild" => Strings.GUILD_ERR_ALREADY_JOINED,
        "name_taken" => Strings.GUILD_ERR_NAME_TAKEN,
        "invalid_name" => Strings.GUILD_NAME_INVALID,
        _ => Strings.SERVER_CONNECTION_ERROR_DESC,
    });

    /// <summary>
    /// Shows the toast itself, so a caller only has to stop. CoCreate asks a second time after the
    /// confirmation, since the gem total may have changed while it was open.
    /// </summary>
    private static bool CanPay() => ToastManager.Require(EventRewardHelper.TotalGem >= GuildManager.CreateGemPrice, Strings.ERR_NOT_ENOUGH_GEM);

    private Routine CoCreate()
    {
        // Trimmed before the length is checked, so " A " counts as one character and is refused.
        var name = mInputField_GuildName.Text.Trim();
        if (!ToastManager.Require(name.Length is >= SHORTEST_NAME and <= LONGEST_NAME, Strings.GUILD_NAME_INVALID) || !CanPay())
        {
            yield break;
        }

        var answer = GlobalPopupManager.Instance.Ask(Strings.GUILD_CREATE_DESC);
        yield return answer;
        if (answer is not { Value: true } || !CanPay())
        {
            yield break;
        }

        var request = GuildNetwork.Create(name, Icon, Notice, AutoJoin, null, GuildNetwork.MyProfileName());
        yield return request;
        if (!request.IsSucceeded)
        {
            ShowCreateError(request.Result?.Error);
        }
        else if (ToastManager.Require(ItemCurrencyHelper.SpendGem(GuildManager.CreateGemPrice), Strings.ERR_NOT_ENOUGH_GEM))
        {
            NetworkManager.Instance.SaveEssential([SaveKeys.ITEM_DATA]);
            // The refresh has to finish before UpdateTabLocks, which reads IsInGuild from the
            // cache.
            yield return Wait.For(GuildManager.CoRefreshMine());
            MainWindowLinker.Instance.PopupGuild.UpdateTabLocks();
            CloseWith(true);
        }
    }
}
