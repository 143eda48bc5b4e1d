/*
 * Serves shared sprites, colours and clips, and turns asset paths or templates into placed nodes.
 * The sprite tables are built at first read, from names made of a prefix and an enum value. A path
 * goes through ResourceLoad, whose per-run cache keeps what was loaded, and then to Instantiate
 * for a fresh copy. A missing asset travels along that chain as null, so callers must be ready for
 * it.
 */
namespace Pellwick.Game.Core;

/// <summary>The art that many windows share, and the placing of templates. A sprite that its bundle lacks is null.</summary>
public sealed class ResourceManager : Service<ResourceManager>
{
    /// <summary>The child of a window that the shared clips scale. The rest of it, such as the dimmer, only fades.</summary>
    public const string POPUP_BODY = "Window";

    /// <summary>
    /// The fade ends at 0.1 and the scaling at 0.22, so the window is fully opaque while its body
    /// still overshoots and settles.
    /// </summary>
    private static readonly Clip sPopupOpen = new Clip("PopupOpen")
        .Alpha("", (0, 0), (0.1f, 1))
        .Scale(POPUP_BODY, (0, 0.8f), (0.22f, 1, Ease.OutBack));

    /// <summary>
    /// Both tracks end together at 0.12, so the body is still at 0.88 of its size when the window
    /// has faded out.
    /// </summary>
    private static readonly Clip sPopupClose = new Clip("PopupClose")
        .Alpha("", (0, 1), (0.12f, 0, Ease.InQuad))
        .Scale(POPUP_BODY, (0, 1), (0.12f, 0.88f, Ease.InQuad));

    private static readonly PerRun<Dictionary<string, object>> sResources = new(() => []);

    public Clip PopupOpen => sPopupOpen;
    public Clip PopupClose => sPopupClose;

    /// <summary>
    /// The table is made once, at the first read, and kept in the property's own field.
    /// GradeType.Magic, for instance, looks for "grade_bg_magic".
    /// </summary>
    public EnumList<GradeType, Sprite?> GradeBGSprites => field ??= Icons<GradeType>("grade_bg");
    public EnumList<GradeType, Sprite?> GradeNameBGSprites => field ??= Icons<GradeType>("grade_name");
    public EnumList<GradeType, Sprite?> GradeCircleBGSprites => field ??= Icons<GradeType>("grade_circle");
    public EnumList<GradeType, Sprite?> GradeDraftTopBGSprites => field ??= Icons<GradeType>("grade_draft_top");
    public EnumList<GradeType, Sprite?> GradeBatchSprites => field ??= Icons<GradeType>("grade_batch");
    public EnumList<RankGradeType, Sprite?> RankGradeSprites => field ??= Icons<RankGradeType>("mark");
    /// <summary>
    /// Shares the prefix "mark" with RankGradeSprites, so a value spelled alike in both enums names
    /// the same picture.
    /// </summary>
    public EnumList<OptionGradeType, Sprite?> OptionGradeSprites => field ??= Icons<OptionGradeType>("mark");
    public EnumList<ItemType, Sprite?> Currencies => field ??= Icons<ItemType>("icon");
    public EnumList<PartsType, Sprite?> PartsSprites => field ??= Icons<PartsType>("parts");
    public EnumList<PurchaseBuffType, Sprite?> PurchaseSprties => field ??= Icons<PurchaseBuffType>("perk");
    public EnumList<RabbitClassType, Sprite?> ClassBGSprites => field ??= Icons<RabbitClassType>("class_bg");
    public EnumList<RabbitClassType, Sprite?> ClassSprites => field ??= Icons<RabbitClassType>("class");

    public EnumList<GradeType, Color> GradeColors { get; } = new()
    {
        [GradeType.Normal] = Color.Hex(0xc4beb4),
        [GradeType.Magic] = Color.Hex(0x7ed348),
        [GradeType.Rare] = Color.Hex(0x55b4f5),
        [GradeType.Epic] = Color.Hex(0xb57bf0),
        [GradeType.Legend] = Color.Hex(0xffc933),
        [GradeType.Myth] = Color.Hex(0xf4695c),
    };

    public EnumList<ChatRank, Color> ChatRankColors { get; } = new()
    {
        [ChatRank.Rank_1] = Color.Hex(0xffc933),
        [ChatRank.Rank_2] = Color.Hex(0xcfdce6),
        [ChatRank.Rank_3] = Color.Hex(0xe09a5a),
        [ChatRank.Rank_4] = Color.Hex(0xb57bf0),
        [ChatRank.Rank_5] = Color.Hex(0x55b4f5),
        [ChatRank.Rank_6] = Color.Hex(0x7ed348),
        [ChatRank.Default] = Color.White,
    };

    /// <summary>
    /// Unlike the tables above, these single icons are asked of the bundle again at each read.
    /// </summary>
    public Sprite? Rank_1 => Icon("medal_1");
    public Sprite? Rank_2 => Icon("medal_2");
    public Sprite? Rank_3 => Icon("medal_3");
    public Sprite? GuildChampion => Icon("guild_champion");
    public Sprite? S => Icon("mark_s");
    public Sprite? SS => Icon("mark_ss");
    public Sprite? SSS => Icon("mark_sss");
    public Sprite? X => Icon("mark_x");
    public Sprite? PlayerHp => Icon("hp_player");
    public Sprite? MonsterHp => Icon("hp_monster");
    public Sprite? DamageText_Critical => Icon("damage_critical");

    /// <summary>The cache goes by the path alone, so a path that was loaded as one type is null as another.</summary>
    public static T? ResourceLoad<T>(string? resourcePath) where T : class
    {
        if (string.IsNullOrEmpty(resourcePath))
        {
            return null;
        }

        var cache = sResources.Value;
        // A cached path skips the load, whatever T is. A failed load is not entered in the cache,
        // so the next call for that path tries again.
        if (!cache.TryGetValue(resourcePath, out var asset) && Assets.Load<T>(resourcePath) is { } loaded)
        {
            cache[resourcePath] = asset = loaded;
        }

        return asset as T;
    }

    public static Node? LoadPrefab(string? resourcePath, Node? parent) => LoadPrefab(ResourceLoad<Template>(resourcePath), parent);

    /// <summary>
    /// The copy is placed first and T is looked up on it afterwards, so the lookup also receives
    /// the null of a missing template.
    /// </summary>
    public static T? LoadPrefab<T>(string? resourcePath, Node? parent) where T : class =>
        ComponentFindDef.GetComponent<T>(LoadPrefab(resourcePath, parent));

    /// <summary>A copy that sits on its parent's origin, unscaled and unturned.</summary>
    public static Node? LoadPrefab(Template? template, Node? parent)
    {
        var copy = template?.Instantiate(parent);
        if (copy is not null)
        {
            // The values are local, so they are set once the copy has its parent. They override
            // the placement stored in the template; a caller that wants another one must set it
            // after this call.
            copy.LocalPosition = Vector3.Zero;
            copy.LocalScale = Vector2.One;
            copy.LocalAngle = 0;
            copy.IsHalfTurned = false;
        }

        return copy;
    }

    public static T? LoadPrefab<T>(Template? template, Node? parent) where T : class =>
        ComponentFindDef.GetComponent<T>(LoadPrefab(template, parent));

    private static Sprite? Icon(string name) => Assets.Load<Sprite>(BundleNames.Icon, name);

    /// <summary>
    /// The enum member's name is part of the picture's name, so renaming a member also changes
    /// which sprite is looked for.
    /// </summary>
    private static EnumList<TEnum, Sprite?> Icons<TEnum>(string prefix) where TEnum : struct, Enum =>
        new(value => Icon($"{prefix}_{value.ToSnakeCase()}"));
}
