/*
 * Builds the controls that take input: tabs, switches, checkboxes, sliders, text fields and
 * dropdowns. Each method draws the pieces, connects them to a control object and attaches the
 * caller's handler. The returned node goes into the layout, while the out parameter gives the
 * caller the control to read or set later.
 */
namespace Pellwick.Game.UI;

public sealed partial class Layout
{
    /// <summary>A row of tabs, named "Tab0", "Tab1", ... None is chosen until the window selects one.</summary>
    public RectNode Tabs(out TabGroup group, Action<int>? onTab, params Words[] names) => Tabs(out group, onTab, [.. names.Select(name => Tab(name))]);

    /// <summary>Tabs made one by one, for those that carry an icon, a badge or a lock.</summary>
    public RectNode Tabs(out TabGroup group, Action<int>? onTab, params RectNode[] tabs)
    {
        // Array order sets the names, so the first tab is "Tab0" whatever it was called before.
        group = new TabGroup([.. tabs.Select((tab, index) => tab.Named($"Tab{index}").Require<Toggle>())]);
        group.OnTab += onTab;
        // Actions gives the tabs equal shares of the width; its own name and gap are then
        // replaced.
        return Actions(tabs).Named("Tabs").Gap(6).Having(group);
    }

    /// <summary>
    /// The toggle has no handler of its own, since the TabGroup reports the choice. The wooden
    /// picture is the resting look, and the yellow one replaces it while the tab is on.
    /// </summary>
    public RectNode Tab(Words name, Sprite? icon = null) => Row(icon is null ? null : Icon(icon, 44), Outlined(name).FontSize(26))
        .Gap(6).Pad(new Insets(10, 4, 10, 6)).Tall(68).On(Skin.Tab(Tone.Wood))
        .AsToggle(null).Having(new ToggledImage { ToggleOnSprite = Skin.Tab(Tone.Yellow) });

    /// <summary>A padlock to lay over a tab, which takes its taps.</summary>
    public RectNode TabLock(Action onTap) =>
        Cover().Tint(Palette.Ink.WithAlpha(0.45f)).With(Icon(Skin.Lock, 36).At(Align.TopRight, 4, 12)).OnClick(onTap).Named("Lock");

    /// <summary>An on/off switch.</summary>
    public RectNode Switch(out Toggle toggle, Action<bool>? onChange)
    {
        var on = SwitchFace(Tone.Green, Strings.UI_SWITCH_ON, knobSide: 1);
        var off = SwitchFace(Tone.Grey, Strings.UI_SWITCH_OFF, knobSide: -1);
        // Both faces lie in the same place and are handed over as on first, then off. Swapping
        // them would reverse what the switch shows.
        return Stack(off, on).Named("Switch").Sized(128, 56).AsToggle(onChange, on, off).As(out toggle);
    }

    public RectNode Checkbox(out Toggle toggle, Words words, Action<bool>? onChange)
    {
        var tick = Icon(Skin.Check, 48).At(Align.Center, 4, 4);
        // The whole row is the toggle, so a tap on the words counts too, while only the tick
        // changes with the state.
        return Row(Picture(Skin.Get("field")).Sized(48).With(tick), Text(words).Left()).Named("Checkbox").AtLeast(height: 56)
            .AsToggle(onChange, tick).As(out toggle);
    }

    public RectNode Slider(out Slider slider, Action<float>? onChange)
    {
        var fill = Picture(Skin.BarFill(Tone.Yellow)).Fill();
        var handle = Picture(Skin.RoundButton(Tone.Paper)).Named("Handle").Sized(56);
        slider = new Slider { Fill = fill, Handle = handle };
        slider.Changed += onChange;
        // The handle's area is inset by 28, half of the handle's 56, so at either end of the range
        // the handle stays within the slider.
        return Stack(Picture(Skin.Get("bar_track")).Fill(new Insets(0, 12)).With(Stack(fill).Fill(4)), Stack(handle).Fill(new Insets(28, 28)))
            .Named("Slider").Tall(56).Solid().Having(slider);
    }

    public RectNode Field(out TextField field, Words placeholder, int limit = 0, bool multiLine = false)
    {
        // Text and hint share these values, so typing starts exactly where the hint stood. Several
        // lines begin at the top left; a single line is centred in height.
        var (insets, align) = (new Insets(18, 12, 18, 8), multiLine ? Align.TopLeft : Align.Left);
        var text = Text(out var label).Tint(Palette.Ink).FontSize(28).Aligned(align).Fill(insets);
        var hint = Text(placeholder).Tint(Tone.Grey.Edge).Aligned(align).Fill(insets).As(out Label hintLabel);
        field = new TextField { Label = label, Placeholder = hintLabel, CharacterLimit = limit, MultiLine = multiLine, EndEditOnBlur = true };
        return Picture(Skin.Get("field")).Named("Field").Tall(multiLine ? 170 : 72).Solid().With(hint, text).Having(field);
    }

    public RectNode Dropdown(out Dropdown dropdown, Action<int>? onChange)
    {
        // Ignored by the row's layout, so opening the list does not push the caption aside, and
        // its height follows its items.
        var list = Paper().Gap(4).Pad(10).Solid().Having(new ContentFitter { FitHeight = true }).Set<LayoutSize>(size => size.Ignore = true).Hidden();
        (list.AnchorMin, list.AnchorMax, list.Pivot) = (Vector2.Zero, Vector2.UnitX, new Vector2(0.5f, 1));
        var caption = Outlined(out var label).FontSize(26).Grow();
        dropdown = new Dropdown { Caption = label, List = list, ItemParent = list, MakeItem = DropdownItem };
        dropdown.Changed += onChange;
        return Row(caption, Icon(Skin.Down, 30), list).Named("Dropdown").Pad(new Insets(16, 4, 16, 12)).Tall(SMALL_BUTTON)
            .On(Skin.Button(Tone.Blue)).Solid().Having(new ButtonSound()).Having(dropdown);
    }

    /// <summary>
    /// Makes one line of the list, with a yellow backing as its chosen state. It has no handler,
    /// because the Dropdown raises the change.
    /// </summary>
    private Toggle DropdownItem()
    {
        var chosen = Picture(Skin.Round).Tint(Tone.Yellow.Light).Fill();
        return Row(Text("").OneLine()).Tall(56).Over(chosen).AsToggle(null, chosen).Require<Toggle>();
    }

    /// <summary>
    /// The side mirrors the face: 1 puts the words at -26 and the knob at 38, and -1 puts them at
    /// 26 and -38.
    /// </summary>
    private RectNode SwitchFace(Tone tone, Words words, int knobSide) => Picture(Skin.Tag(tone)).Fill(new Insets(0, 4)).With(
        Outlined(words).FontSize(22).Sized(60, 40).At(Align.Center, knobSide * -26),
        Picture(Skin.Button(Tone.Paper)).Sized(56, 60).At(Align.Center, knobSide * 38));
}
