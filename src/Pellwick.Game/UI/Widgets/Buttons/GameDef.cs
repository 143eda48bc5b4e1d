/*
 * Holds shared colour constants and combines the button tints into ready-made ControlColors
 * blocks.
 */
namespace Pellwick.Game.UI;

public static class GameDef
{
    /// <summary>The shared tints of buttons, and the colour codes of the debug log.</summary>
    public static class ColorDef
    {
        public const string DEBUG_CLASS = "FFFFF";
        public const string DEBUG_MESSAGE = "990000";

        public static readonly Color WHITE = Color.White;
        public static readonly Color BUTTON_NORMAL = Color.White;
        public static readonly Color BUTTON_HIGHLIGHTED = Color.FromBytes(245, 245, 245);
        public static readonly Color BUTTON_PRESSED = Color.FromBytes(200, 200, 200);
        /// <summary>
        /// The pressed grey at about half opacity, 128 of 255.
        /// </summary>
        public static readonly Color BUTTON_DISABLE = Color.FromBytes(200, 200, 200, 128);

        public static ControlColors GetStandardButtonColorBlock() => new(BUTTON_NORMAL, BUTTON_PRESSED, BUTTON_DISABLE);

        /// <summary>
        /// Differs from the standard block only in the first colour, which is the disabled tint, so
        /// a button can look off without being disabled.
        /// </summary>
        public static ControlColors GetDisableButtonColorBlock() => new(BUTTON_DISABLE, BUTTON_PRESSED, BUTTON_DISABLE);
    }
}
