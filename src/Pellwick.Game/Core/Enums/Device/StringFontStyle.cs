namespace Pellwick.Game.Core;

/// <summary>The font styles that each language provides.</summary>
public enum StringFontStyle
{
    Normal = 0,
    Bold = 1,
}
