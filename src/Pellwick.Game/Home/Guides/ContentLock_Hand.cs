namespace Pellwick.Game.Home;

/// <summary>
/// The scene's one pointing hand, with an optional text or speech bubble. The first-time guides show it as a free hint anywhere;
/// the numbered tutorial, which is switched off, moves it from step to step.
/// </summary>
public sealed partial class ContentLock_Hand : CanvasBehaviour, IView
{
    private Node mHomeParent = null!;
    private bool mIsHintOn;

    public static ContentLock_Hand Instance => Shared<ContentLock_Hand>.Instance;
    public static ContentLock_Hand? InstanceOrNull => Shared<ContentLock_Hand>.InstanceOrNull;

    public bool IsAlive => !IsDestroyed;
    public bool IsCanvasActive => mCanvas.Enabled;

    /// <summary>The finger's tip rests at <paramref name="position"/> from the parent's middle. Calling it every frame is cheap.</summary>
    public void ShowHint(
        RectNode? parent, Vector2 position, bool showFinger = true, string? message = null,
        bool dragAnim = false, bool speechBubble = false, bool dragDown = false, bool dragUp = false, float lift = 0)
    {
        if (!IsAlive || !parent.Exists())
        {
            return;
        }

        var clip = dragDown ? sLaneRabbitDown : dragUp ? sFarmDrag : dragAnim ? sLaneRabbitMove : sDefault;
        var isNew = !mIsHintOn || Node.Parent != parent;
        if (isNew)
        {
            mIsHintOn = true;
            MoveUnder(parent);
            mCanvas.Enabled = true;
        }

        if (isNew || clip != mAnim.Clip)
        {
            Play(clip);
        }

        mHandImage.SetActive(showFinger);
        ShowDesc(message, speechBubble);
        mObj_Desc.AnchoredPosition = new Vector2(0, DESC_Y + lift);
        RectNode.AnchoredPosition = position;
    }

    public void HideHint()
    {
        if (!IsAlive || !mIsHintOn)
        {
            return;
        }

        mIsHintOn = mCanvas.Enabled = false;
        SetDescVisible(false, false);
        mHandImage.SetActive(true);
        MoveUnder(mHomeParent);
    }

    public void SetDescVisible(bool on, bool speechBubble)
    {
        mObj_Desc.SetActive(on);
        mObj_DescFrame.SetActive(speechBubble);
        mText_Desc.SetActive(!speechBubble);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<ContentLock_Hand>.Publish(this);
        mHomeParent = Node.Parent!;
    }

    // The text keeps to the screen wherever the finger points, and the tail keeps to the finger.
    protected override void OnLateFrame()
    {
        if (!mObj_Desc.ActiveSelf || !IsCanvasActive)
        {
            return;
        }

        var half = (mObj_DescFrame.ActiveSelf ? mObj_DescFrame : mText_Desc.RectNode).Width / 2;
        var (left, right) = (RectNode.ScreenToLocal(Vector2.Zero).X, RectNode.ScreenToLocal(new Vector2(Screen.Width, 0)).X);
        var shift = Maths.Clamp(0, left + half + Layout.MARGIN, right - half - Layout.MARGIN);
        mObj_Desc.Shift = new Vector2(shift, 0);
        mRect_DescTail.Shift = new Vector2(Maths.Clamp(-shift, TAIL_MARGIN - half, half - TAIL_MARGIN), 0);
    }

    private void ShowDesc(string? message, bool speechBubble)
    {
        if (!string.IsNullOrEmpty(message))
        {
            mText_Desc.Text = mText_Bubble.Text = message;
        }

        SetDescVisible(!string.IsNullOrEmpty(message), speechBubble);
    }

    private void MoveUnder(Node parent)
    {
        Node.SetParent(parent);
        Node.SetAsLastSibling();
        Node.LocalScale = Vector2.One;
    }

    private void Play(Clip clip)
    {
        mHandImage.Shift = Vector2.Zero;
        mAnim.Play(clip);
    }
}
