namespace Pellwick.Engine.Hosting;

/// <summary>Which build of the game this is. A host that provides none runs the players' one.</summary>
public sealed record AppInfo(bool IsDevelopment = false)
{
    private static readonly string sNumber = typeof(AppInfo).Assembly.GetName().Version!.ToString(3);

    public static AppInfo Current => Runtime.Current.Host.Find<AppInfo>() ?? new AppInfo();

    public string Version => IsDevelopment ? $"{sNumber}-dev" : sNumber;
}
