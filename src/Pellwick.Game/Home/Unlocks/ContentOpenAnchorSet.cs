namespace Pellwick.Game.Home;

/// <summary>Where on the main screen each content is found, and the icon that stands for it.</summary>
public sealed class ContentOpenAnchorSet : Component
{
    private static readonly string[] sIconNames = ["Icon", "Image_Icon", "Image"];

    private readonly EnumList<ContentType, RectNode?> mAnchors = new();

    public static RectNode? Resolve(ContentType type) =>
        Enum.IsDefined(type) ? Shared<ContentOpenAnchorSet>.InstanceOrNull?.mAnchors[type].OrNull() : null;

    public static Sprite? ResolveIcon(ContentType type) => BorrowIconFrom(Resolve(type));

    public static Sprite? BorrowIconFrom(RectNode? anchor)
    {
        var images = anchor?.GetAllInChildren<Image>(includeInactive: true).FindAll(image => image.Sprite is not null) ?? [];
        var named = sIconNames.SelectMany(name => images.Where(image => image.Node.Name == name));
        return (named.FirstOrDefault() ?? images.Find(image => image.Node.Name != "Image_BG"))?.Sprite;
    }

    /// <summary>Many contents lie behind one button, so each gets an unseen anchor on it that carries its own icon.</summary>
    public void Add(RectNode button, params ReadOnlySpan<(ContentType Content, string Icon)> contents)
    {
        foreach (var (content, icon) in contents)
        {
            button.With(mAnchors[content] = Layout.Kit.Stack(Layout.Kit.Icon(icon).Hidden()).Named($"Anchor{content}").Fill());
        }
    }

    protected override void OnCreate() => Shared<ContentOpenAnchorSet>.Publish(this);
}
