/*
 * Builds a leaderboard row and fills it with rank, skin, name, level and a value that the caller
 * has already formatted. Build must run before Show, because it creates the nodes that Show writes
 * to.
 */
namespace Pellwick.Game.Rankings;

/// <summary>One player on a leaderboard. The player's own row stands out in colour.</summary>
public sealed class RankingRow(bool isOwn = false) : Component, IView
{
    public const float HEIGHT = 92;

    private const string NO_RANK = "-";

    private Image mImage_Skin = null!, mImage_Rank = null!;
    private Label mText_Rank = null!, mText_Level = null!, mText_Nickname = null!, mText_Value = null!;

    /// <summary>
    /// The colour is chosen here from isOwn and Show does not touch it, so a row cannot change
    /// between own and other later.
    /// </summary>
    public RectNode Build(Layout ui) => ui.CardRow(
        ui.Stack(ui.Icon(out mImage_Rank, 62), ui.Strong(out mText_Rank).Fill()).Sized(76, 62),
        ui.Icon(out mImage_Skin, 68),
        ui.Column(ui.Strong(out mText_Nickname).FontSize(28).Left(), ui.Text(out mText_Level).FontSize(22).Left()).Gap(0).Grow(),
        ui.Text(out mText_Value).FontSize(24).Tint(Palette.Ink).Wide(110))
        .Tall(HEIGHT).Do(row => row.Require<Image>().Color = isOwn ? Tone.Yellow.Light : Color.White);

    public void Show(RankData data, string? nickname, string value)
    {
        // Rank 2 shows a medal and no number, rank 4 the number, and rank 0 a dash. Both nodes are
        // switched on every call, so a row can be filled again with another rank.
        var hasMedal = data.Rank is >= 1 and <= 3;
        mImage_Rank.SetActive(hasMedal);
        mImage_Rank.Sprite = hasMedal ? ExtensionComponents.GetRankingSprite(data.Rank) : null;
        mText_Rank.SetActive(!hasMedal);
        mText_Rank.Text = data.Rank < 1 ? NO_RANK : StringTable.GetStringFormatKey(Strings.RANK_FORMAT, data.Rank);
        mImage_Skin.Sprite = Assets.Load<Sprite>(BundleNames.Icon, data.Data?.ProfileResourceName);
        // The image is drawn only when a sprite was found.
        mImage_Skin.Enabled = mImage_Skin.Sprite is not null;
        ExtensionComponents.SetUserText(mText_Nickname, RichText.Literal(nickname ?? ""));
        mText_Level.Text = StringTable.GetStringFormat(Strings.HUD_LEVEL_FORMAT, data.Data?.Level ?? 0);
        mText_Value.Text = value;
    }
}
