namespace Pellwick.Game.UI;

/// <summary>Colours of text and of flat tints. The first five are for text on paper.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x3b2417);
    public static readonly Color Brown = Color.Hex(0x6b4426);
    public static readonly Color Muted = Color.Hex(0x96744f);
    public static readonly Color Gain = Color.Hex(0x3f8f1f);
    public static readonly Color Loss = Color.Hex(0xcf3b32);

    /// <summary>For outlined text: a number that matters, a rise, a shortage.</summary>
    public static readonly Color Gold = Color.Hex(0xffd84d), Lime = Color.Hex(0xa5f06a), Coral = Color.Hex(0xff7b6e);

    public static readonly Color Row = Color.Hex(0xf0d9ae);
    public static readonly Color Well = Color.Hex(0xe3c796);
    public static readonly Color Shade = Color.Hex(0x3b2417, 0.78f);
}
