namespace Pellwick.Game.UI;

/// <summary>A colour family of the interface: a face, the darker edge below it and the light on it.</summary>
public sealed record Tone(Color Face, Color Edge, Color Light)
{
    /// <summary>Confirm, claim.</summary>
    public static readonly Tone Green = Of(0x7ed348, 0x4a9a2a, 0xb3e88f);

    /// <summary>Battle, buy.</summary>
    public static readonly Tone Yellow = Of(0xffc933, 0xdd8a14, 0xffe594);

    /// <summary>Other actions, videos.</summary>
    public static readonly Tone Blue = Of(0x55b4f5, 0x2d78c4, 0xa0d6fb);

    /// <summary>Close, danger.</summary>
    public static readonly Tone Red = Of(0xf4695c, 0xb93a35, 0xfaa69d);

    /// <summary>Rare things.</summary>
    public static readonly Tone Purple = Of(0xb57bf0, 0x7c47bd, 0xd6b3f8);

    /// <summary>Switched off.</summary>
    public static readonly Tone Grey = Of(0xc4beb4, 0x8d867b, 0xe0dcd5);

    public static readonly Tone Orange = Of(0xff9a3c, 0xd1631a, 0xffc68f);
    public static readonly Tone Teal = Of(0x45cdb8, 0x23908a, 0x9ae8dc);
    public static readonly Tone Night = Of(0x4d4f9c, 0x2f2f6b, 0x7d80c9);
    public static readonly Tone Wood = Of(0xb8814a, 0x7d4f28, 0xd3a068);
    public static readonly Tone Paper = Of(0xfff1d6, 0xe2c493, 0xffffff);
    public static readonly Tone Ink = Of(0x54382a, 0x3b2417, 0x74523f);

    public static IReadOnlyList<Tone> All { get; } = [Green, Yellow, Blue, Red, Purple, Grey, Orange, Teal, Night, Wood, Paper, Ink];

    private static Tone Of(int face, int edge, int light) => new(Color.Hex(face), Color.Hex(edge), Color.Hex(light));
}
