namespace Pellwick.Game.UI;

/// <summary>The top of a framed window, from <see cref="Layout.Header(Tone, Words, Action?, float, RectNode?)"/>.</summary>
public sealed record WindowHeader(RectNode Ribbon, Action? OnClose, float Height, RectNode? Corner);
