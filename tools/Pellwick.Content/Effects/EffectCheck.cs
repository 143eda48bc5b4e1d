/*
 * Finds names that lead nowhere, in both directions: the sprites, sounds and hit effects that
 * baked effects ask for, and the effects and sounds that constants in code and table columns ask
 * for. It looks them up in the effect, art and audio catalogs, which must have been published
 * before it runs, as Product throws otherwise. Faults in drafts and in the code's names are
 * reported and not thrown, so the check goes on to the next name.
 */
using Pellwick.Content.Art;
using Pellwick.Content.Audio;
using Pellwick.Content.Tables;

namespace Pellwick.Content.Effects;

/// <summary>What the effects name, and the effects and sounds that the tables and the code name.</summary>
public sealed class EffectCheck : TableCheck
{
    /// <summary>
    /// A table cell with this text names nothing, and passes the rules for sounds, splashes,
    /// missiles and skill objects.
    /// </summary>
    private const string NONE = "NONE";

    private EffectCatalog Effects => Content.Product<EffectCatalog>();

    protected override void Check()
    {
        foreach (var draft in Effects.Drafts)
        {
            CheckDraft(draft);
        }
        CheckNamesInCode();

        // Each helper returns the rows that it was given rules for, so the calls nest. Shots
        // covers splash_name as well as missile_name.
        Sounds(Shots(Table<RabbitProto>()));
        Shots(Table<RabbitSkillSummonProto>());
        Sounds(Table<SkillProto>());
        Splashes(Sounds(Table<RabbitSkillProto>())).Each<string>(
            "resources_name",
            name => name == NONE || Effects.Has(BundleNames.Effect, name)
                || Effects.Has(BundleNames.Skill, name, EffectRole.RabbitStrike, EffectRole.RabbitKeep),
            "is no rabbit skill's object");
    }

    private void CheckDraft(EffectDraft draft)
    {
        // A sprite word that came from a part keeps its place there, so the error points at the
        // part's line, once for each effect that takes it in.
        foreach (var sprite in draft.Sprites.Where(sprite => !Content.Product<ArtCatalog>().Contains(BundleNames.Effect, sprite.Text)))
        {
            sprite.Error($"'{sprite.Text}' is no sprite of the bundle {BundleNames.Effect}").Report(Content);
        }
        if (draft.Recipe.Sound is { } sound && !IsSound(sound))
        {
            draft.Path.Error($"'{sound}' is no sound").Report(Content);
        }
        if (draft.Recipe.HitEffect is { } hit && !Effects.Has(BundleNames.Effect, hit, EffectRole.Hit))
        {
            draft.Path.Error($"'{hit}' is no hit effect").Report(Content);
        }
    }

    private void CheckNamesInCode()
    {
        var grounds = StringConstants.GROUND_EFFECT_NAME.Values.ToArray();
        // The largest index counts too: if it were 2, each name would need _0, _1 and _2.
        var splashes = StringConstants.SKILL_SPLASH_EFFECT_NAME.Values
            .SelectMany(name => Enumerable.Range(0, Settings.SkillEffectSplashMaxIndex + 1).Select(index => $"{name}_{index}"));
        Need(BundleNames.Effect, grounds, EffectRole.Ground);
        Need(BundleNames.Effect, splashes.Concat(StringConstants.GRADE_HIT_EFFECT_NAMES.Values), EffectRole.Hit);
        Need(BundleNames.Effect, StringConstants.BUFF_EFFECT_NAME.Values, EffectRole.Show);
        // With no role given, an effect of any role will do.
        Need(BundleNames.Effect, StringConstants.CC_EFFECT_NAME.Values);
        // Ground names are left out here because they were checked above, against the other
        // bundle.
        Need(BundleNames.Skill, StringConstants.SKILL_EFFECT_NAME.Values.Except([.. grounds, ""]));
    }

    private void Need(string bundle, IEnumerable<string> names, params EffectRole[] roles)
    {
        foreach (var name in names.Distinct().Where(name => !Effects.Has(bundle, name, roles)))
        {
            // A missing effect has no line to point at, so the report names the folder of the
            // sources.
            Content.Error(Path.Combine(Content.SourceDir, "effects"), 1, 1, $"the game needs {bundle}/{name} {string.Join(' ', roles)}");
        }
    }

    private bool IsSound(string name) => Content.Product<AudioCatalog>().Contains(name);

    private TableRules<T> Sounds<T>(TableRules<T> rows) where T : class =>
        rows.Each<string>("sound_name", name => name == NONE || IsSound(name), "is no sound");

    private TableRules<T> Splashes<T>(TableRules<T> rows) where T : class =>
        rows.Each<string>("splash_name", name => name == NONE || Effects.Has(BundleNames.Effect, name, EffectRole.Hit), "is no hit effect");

    private TableRules<T> Shots<T>(TableRules<T> rows) where T : class => Splashes(rows)
        .Each<string>("missile_name", name => name == NONE || Effects.Has(BundleNames.Skill, name, EffectRole.Missile), "is no missile");
}
