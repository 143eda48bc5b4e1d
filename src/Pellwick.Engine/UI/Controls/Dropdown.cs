namespace Pellwick.Engine.UI;

/// <summary>A button that shows the chosen option and opens a list of all of them over everything else.</summary>
public class Dropdown : Control, IPointerClickHandler
{
    private const int LIST_SORTING_ORDER = 30000;
    private const float BACKDROP_SIZE = 100000;

    private readonly List<string> mOptions = [];
    private readonly List<Toggle> mItems = [];
    private Node? mBackdrop;
    private int mValue;

    public event Action<int>? Changed;

    public Label? Caption { get; set; }

    /// <summary>An inactive node below the drop-down; it is shown while the player chooses.</summary>
    public RectNode? List { get; set; }

    /// <summary>Where the items go, if not directly into <see cref="List"/>.</summary>
    public RectNode? ItemParent { get; set; }

    /// <summary>Makes one detached item: a toggle with a label on or below its node.</summary>
    public Func<Toggle>? MakeItem { get; set; }

    /// <summary>The items' font; null for the current one.</summary>
    public Font? ItemFont { get; set; }

    public IReadOnlyList<string> Options => mOptions;

    public bool IsOpen => List?.ActiveSelf == true;

    public int Value
    {
        get => mValue;
        set
        {
            int before = mValue;
            SetSilently(value);
            if (mValue != before)
            {
                Changed?.Invoke(mValue);
            }
        }
    }

    public void SetOptions(params IEnumerable<string> options)
    {
        string[] copy = [.. options];
        mOptions.Clear();
        mOptions.AddRange(copy);
        SetSilently(mValue);
    }

    public void SetSilently(int value)
    {
        mValue = Math.Clamp(value, 0, Math.Max(0, mOptions.Count - 1));
        Caption?.Text = mOptions.Count > 0 ? mOptions[mValue] : "";
        for (int i = 0; i < mItems.Count; i++)
        {
            mItems[i].Node.SetActive(i < mOptions.Count);
            mItems[i].SetSilently(i == mValue);
            if (i < mOptions.Count && mItems[i].Node.GetInChildren<Label>(includeInactive: true) is { } label)
            {
                label.Font = ItemFont;
                label.Text = mOptions[i];
            }
        }
    }

    public void Open()
    {
        if (List is null || MakeItem is null)
        {
            return;
        }

        mBackdrop ??= AddBackdrop(List);
        while (mItems.Count < mOptions.Count)
        {
            int index = mItems.Count;
            var item = MakeItem();
            item.Node.SetParent(ItemParent ?? List);
            item.Changed += _ => Choose(index);
            mItems.Add(item);
        }
        SetSilently(mValue);
        List.SetActive(true);
    }

    public void Close() => List?.SetActive(false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Open();
        }
    }

    protected override void OnEnable() => SetSilently(mValue);

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    // Lifts the list over its neighbours and catches every click beside it.
    private Node AddBackdrop(RectNode list)
    {
        list.Add(new Canvas { OverrideSorting = true, SortingOrder = LIST_SORTING_ORDER });
        var backdrop = RectNode.Create("Backdrop", list);
        backdrop.SiblingIndex = 0;
        backdrop.Size = new Vector2(BACKDROP_SIZE);
        backdrop.Add(new LayoutSize { Ignore = true });
        backdrop.Add(new Image { Alpha = 0 });
        backdrop.Add(new Button { Transition = ControlTransition.None }).Clicked += Close;
        return backdrop;
    }
}
