/*
 * Works toggles, a slider, a drop-down and a text field through the fixture's simulated clicks,
 * drags and keys, and checks their values and events. Handlers write to mHeard, so the order of
 * events across several controls can be compared as one list.
 */
namespace Pellwick.Engine.Tests.UI;

public sealed class ControlTests : InterfaceFixture
{
    private readonly List<string> mHeard = [];

    [Fact]
    public void A_group_keeps_one_toggle_on_and_tells_of_the_old_one_first()
    {
        var group = Root.Add(new ToggleGroup());
        var tabs = Enumerable.Range(0, 2).Select(i =>
        {
            var toggle = new Toggle { Group = group };
            toggle.Changed += on => mHeard.Add($"{i} {on}");
            Box(Root, 100, 100, new Image(), toggle).AnchoredPosition = new Vector2(i * 200, 0);
            return toggle;
        }).ToList();

        tabs[0].IsOn = true;
        Click(tabs[1].RectNode);
        // The toggle is already on and the group does not yet allow all to be off, so this click
        // changes nothing and nothing is heard.
        Click(tabs[1].RectNode);
        // Moves the selection back to the first toggle without an event from either one; that is
        // why the last click turns the first off and leaves none selected.
        tabs[0].SetSilently(true);
        group.AllowAllOff = true;
        Click(tabs[0].RectNode);

        Assert.Equal(["0 True", "0 False", "1 True", "0 False"], mHeard);
        Assert.Null(group.Selected);
    }

    [Fact]
    public void A_slider_follows_the_pointer_past_its_end()
    {
        var track = Box(Root, 400, 40, new Image());
        var slider = track.Add(new Slider { Max = 10, WholeNumbers = true, Fill = Box(track).Stretch(), Handle = Box(track, 40, 40) });
        Click(track);
        // The click lands in the middle of the track: half of 10, and half of the 400 units.
        Assert.Equal((5f, 200f), (slider.Value, slider.Fill!.Width));

        // The second argument is a distance: the pointer ends at 660, past the track's end at 560,
        // and well above it. The slider keeps following, but value and handle stop at the end.
        Drag(track.ScreenRect.Center, new Vector2(300, 200));
        Assert.Equal((10f, 560f), (slider.Value, slider.Handle!.ScreenRect.Center.X));
    }

    [Fact]
    public void A_drop_down_opens_over_later_siblings_and_closes_on_a_choice_or_beside_it()
    {
        var box = Box(Root, 200, 60, new Image());
        var list = Box(box, 200, 120, new ColumnLayout()).Place(Align.Top, new Vector2(0, -60));
        list.SetActive(false);
        var dropdown = box.Add(new Dropdown
        {
            Caption = Box(box).Add(new Label()),
            List = list,
            MakeItem = () => Box(new RectNode(), 0, 60, new Image(), new Label()).Add(new Toggle()),
        });
        dropdown.SetOptions("Level", "Grade");
        // Added last, this image covers part of the place where the list opens, so choosing
        // "Grade" works only if the open list lies on top.
        Box(Root, 720, 400, new Image()).Place(Align.Center, new Vector2(0, -240));

        Click(box);
        Click((RectNode)list.Children[^1]);
        Assert.Equal((1, "Grade", false), (dropdown.Value, dropdown.Caption!.Text, dropdown.IsOpen));

        Click(box);
        // A drag of no length is a click at a point, here beside both box and list; it closes the
        // list and leaves the value alone.
        Drag(new Vector2(10, 10), Vector2.Zero);
        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
    }

    [Fact]
    public void A_field_edits_whole_letters_within_its_limit()
    {
        var field = AddField();
        field.CharacterLimit = 6;
        Click(field.RectNode);
        Input.Feed.Type("당근😀");
        Press(Key.Backspace);
        Press(Key.Left);
        Input.Clipboard = "a\r\nb😀";
        Press(Key.Control, Key.V);
        // Backspace took the whole emoji, though it is two UTF-16 units. The pasted line break
        // becomes one space, and the text then holds 5 units; the pasted emoji would make 7, over
        // the limit of 6, so it is left out whole and not cut in half.
        Assert.Equal("당a b근", field.Label.Text);

        Press(Key.Control, Key.A);
        Input.Feed.Type("<b>");
        Press(Key.Enter);
        Assert.Equal(["<b>"], mHeard);
        // The typed tag stays plain text and is not read as markup.
        Assert.Equal(("<b>", false), (field.Label.PlainText, field.IsFocused));
    }

    [Fact]
    public void Leaving_a_field_ends_the_edit_before_the_click_and_keeps_escape_from_the_game()
    {
        var field = AddField();
        var button = Box(Root, 100, 100, new Image()).Place(Align.Top).Add(new Button());
        button.Clicked += () => mHeard.Add("click");

        Click(field.RectNode);
        Input.Feed.Type("Bun");
        Press(Key.Escape);
        Assert.False(Input.KeyPressed(Key.Escape));

        field.EndEditOnBlur = true;
        Click(field.RectNode);
        Click(button.RectNode);
        // Pressing the button takes the focus from the field, so the edit is reported before the
        // click.
        Assert.Equal(["Bun", "click"], mHeard);
    }

    private TextField AddField()
    {
        var box = Box(Root, 400, 60, new Image());
        var field = box.Add(new TextField { Label = Box(box).Stretch().Add(new Label { Align = Align.Left }) });
        // Passes the text of each ended edit to the list that the button's handler also writes to.
        field.EditEnded += mHeard.Add;
        return field;
    }
}
