namespace Pellwick.Game.Shell;

public static class LoginButtons
{
    /// <summary>A button for one way of signing in, named after it.</summary>
    public static RectNode LoginButton(this Layout ui, LoginPlatformType type, Action<LoginPlatformType> onClick)
    {
        var (tone, name) = type switch
        {
            LoginPlatformType.Google => (Tone.Green, Strings.LOGIN_WITH_GAMES),
            LoginPlatformType.Apple => (Tone.Blue, Strings.LOGIN_WITH_BROWSER),
            _ => (Tone.Wood, Strings.LOGIN_AS_GUEST),
        };
        return ui.Button(tone, name, () => onClick(type)).Named($"{type}");
    }
}
