/*
 * Lists guilds to join, and opens a guild's card when its row is clicked. Opening the tab clears
 * the search field and loads the unfiltered list; the search button and the end of an edit both go
 * through OnClickSearch to CoLoadList.
 */
namespace Pellwick.Game.Guild;

/// <summary>The first thirty guilds, or those that a search finds.</summary>
public sealed class GuildDialogList : GuildDialogBase
{
    private const int LISTED = 30;

    private RecyclingScroller<GuildInfo> mScrollView = null!;
    private TextField mInputField_Guild = null!;

    public override void Open()
    {
        base.Open();
        mInputField_Guild.Text = "";
        // Hides the "none found" text until an answer arrives, as nothing has been searched yet.
        mScrollView.EmptyState!.SetActive(false);
        StartTask(CoLoadList(null));
    }

    public void OnClickSearch() => StartTask(CoLoadList(mInputField_Guild.Text is { Length: > 0 } text ? text : null));

    public void OnClickGuild(int index) => MainWindowLinker.Instance.PopupGuildInfo.OpenPopup(mScrollView.CellData[index]);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Otherwise just leaving the field would end the edit and start a search.
        mInputField_Guild.EndEditOnBlur = false;
        mInputField_Guild.EditEnded += _ => OnClickSearch();
    }

    protected override RectNode Build(Layout ui) => ui.Page(
        ui.Row(ui.Field(out mInputField_Guild, Strings.GUILD_SEARCH_HINT, limit: 20).Grow(), ui.IconButton(Tone.Blue, Skin.Search, OnClickSearch)),
        ui.List<GuildListCell, GuildInfo>(out mScrollView, 112, Strings.GUILD_NONE_FOUND).Do(_ => mScrollView.OnCellClick += OnClickGuild));

    private Routine CoLoadList(string? search)
    {
        var request = GuildNetwork.List(0, LISTED, search);
        yield return request;
        if (request.IsSucceeded)
        {
            // Only reached on success, so a failed search keeps the rows already shown.
            mScrollView.CellData = request.Result.Guilds ?? [];
        }
    }
}
