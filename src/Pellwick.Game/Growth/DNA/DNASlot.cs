/*
 * Draws a research node with its level, state marks and prerequisite lines, and passes taps to the
 * PopupDNA above it. DNAListCell reuses slots for other nodes, so Setup writes the whole state
 * again each time. The table sLineOf turns the columns of a node and its prerequisite into the
 * line picture to show.
 */
namespace Pellwick.Game.Growth;

/// <summary>A node of the research tree, with the lines that join it to its prerequisites in the row above.</summary>
public sealed class DNASlot : Component, IView
{
    private const float SIZE = 108;

    /// <summary>
    /// Horizontal offset by the number of the node's DNAPosType.
    /// </summary>
    private static readonly float[] sColumnX = [-210, -100, 0, 100, 210];

    // The line to show, by the node's own column and then its prerequisite's. Line 2 runs straight up.
    private static readonly int[][] sLineOf =
    [
        [2, 3, 4, 3, 4],
        [1, 2, 3, 3, 4],
        [0, 1, 2, 3, 4],
        [0, 1, 1, 2, 3],
        [0, 1, 0, 1, 2],
    ];

    /// <summary>
    /// Filled by Build in the order of the enum's values, so a line's number is its index here.
    /// </summary>
    private readonly List<ButtonImage> mLines = [];
    private Image mImage_BG = null!, mImage_Icon = null!;
    private Label mText_Level = null!;
    private ProgressBar mProgress_Level = null!;
    private Node mObj_Exclamation = null!, mObj_Selected = null!, mObj_Running = null!, mObj_Closed = null!;

    public DNAProto ProtoData { get; private set; } = null!;

    /// <summary>Null until the node is available.</summary>
    public DNAData? Data { get; private set; }

    /// <summary>
    /// Looked up on first use and then kept. The slot must already sit below a PopupDNA in the tree
    /// by then.
    /// </summary>
    private PopupDNA Owner => field ??= Node.GetInParent<PopupDNA>()!;

    public RectNode Build(Layout ui) => ui.Stack(
        [.. Enum.GetValues<DNAPosType>().Select(side => Line(ui, side).Into(mLines))]).Sized(SIZE).With(
        ui.Picture(null).Fill().As(out mImage_BG).OnClick(OnClickNode).With(
            ui.Icon(out mImage_Icon, 76).At(Align.Center, 0, 12),
            ui.Selection(out mObj_Selected),
            ui.Bar(Tone.Yellow, out mProgress_Level, out mText_Level, 28).FontSize(20).Wide(92).At(Align.Bottom, 0, 2),
            ui.Icon(Skin.Lock, 34).At(Align.TopRight, 8, 8).As(out mObj_Closed),
            ui.Icon(Skin.Clock, 38).Playing(Motions.Pulse).At(Align.TopLeft, -10, 10).As(out mObj_Running),
            ui.Badge(out mObj_Exclamation)));

    public DNAPosType GetLinePosType(DNAPosType openDNAPosType) => (DNAPosType)sLineOf[(int)ProtoData.PosType][(int)openDNAPosType];

    public void Setup(DNAProto proto)
    {
        (ProtoData, Data) = (proto, UserManager.UserData.DNAData.GetValueOrDefault(proto.ID));
        Node.Name = $"DNA{proto.ID}";
        RectNode.AnchoredPosition = new Vector2(sColumnX[(int)proto.PosType], 0);
        // The slot may still show lines of the node it held before.
        mLines.ForEach(line => line.SetActive(false));
        // The first 0 ends the list of prerequisites. Two of them may map to the same line, which
        // then shows the state of the later one.
        foreach (var id in proto.OpenID.TakeWhile(id => id != 0))
        {
            var line = mLines[(int)GetLinePosType(DataManager.DNA[id].PosType)];
            line.SetActive(true);
            line.OnOffImage(DNAResearch.IsMastered(id));
        }

        // A closed node has no record and counts as level 0.
        var level = Data?.Level ?? 0;
        // Grey is closed, teal is open with levels left, and yellow is at the highest level.
        mImage_BG.Sprite = Skin.Tile(Data is null ? Tone.Grey : level < proto.MaxLevel ? Tone.Teal : Tone.Yellow);
        mImage_Icon.Sprite = Skin.Icon(proto.ResourceName);
        mImage_Icon.Alpha = Data is null ? 0.6f : 1;
        mText_Level.Text = $"{level}/{proto.MaxLevel}";
        // The cast avoids integer division: 3 of 10 fills 0.3 and not 0.
        mProgress_Level.SetFillAmount(level / (float)proto.MaxLevel);
        mObj_Closed.SetActive(Data is null);
        mObj_Running.SetActive(Data?.EndTime is not null);
        mObj_Selected.SetActive(Owner.Selected == proto);
        mObj_Exclamation.SetActive(Data is not null && DNAResearch.NeedsAction(Data));
    }

    private static RectNode Line(Layout ui, DNAPosType side)
    {
        // The same picture serves twice, inked and plain, and ButtonImage switches between them
        // when Setup calls OnOffImage.
        var name = $"dna_line_{side.ToSnakeCase()}";
        return ui.Picture(Skin.Get(name)).Having(new ButtonImage(Skin.Get(name, Tone.Ink), Skin.Get(name))).Sized(440, 60)
            .At(Align.Top, 0, 58);
    }

    private void OnClickNode() => Owner.OnClickDNASlot(this);
}
