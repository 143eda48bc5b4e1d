using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Battle;

/// <summary>
/// The pool of the "Effect" bundle's objects. A template loads at once, so an effect is in place, and has dealt its hit, when the
/// call that plays it returns.
/// </summary>
public sealed class EffectManager : Service<EffectManager>
{
    public const string POOL_NAME = "EffectPool";
    public const string FALLBACK_EFFECT_NAME = "Hit_Attack_01";

    private readonly Dictionary<string, Queue<Node>> mDic_Effects = [];
    private readonly List<Node> mAliveEffects = [];
    private Node? mEffectPool;

    /// <summary>In the order of their activation.</summary>
    public IReadOnlyList<Node> AliveEffects => mAliveEffects;

    private Node? EffectPool => mEffectPool = mEffectPool.OrNull() ?? Scenes.Find(POOL_NAME);

    public void Init()
    {
        StopAllTasks();
        ReturnToPoolAll();
        ClearPool();
    }

    public void ReturnToPoolAll()
    {
        while (mAliveEffects.Count > 0)
        {
            ReturnToPool(mAliveEffects[^1]);
        }
    }

    public void ClearPool()
    {
        mDic_Effects.Clear();
        mEffectPool = null;
    }

    public void ReturnToPool(EffectController effect) => ReturnToPool(effect.Node);

    public void ReturnToPool(Node? effect)
    {
        if (effect is null)
        {
            return;
        }

        mAliveEffects.Remove(effect);
        if (effect.IsDestroyed)
        {
            return;
        }

        if (!mDic_Effects.TryGetValue(effect.Name, out var queue))
        {
            mDic_Effects[effect.Name] = queue = [];
        }
        if (!queue.Contains(effect))
        {
            queue.Enqueue(effect);
        }
        effect.SetActive(false);
    }

    public bool TryDequeueAlive(string name, [NotNullWhen(true)] out Node? effect)
    {
        var queue = mDic_Effects.GetValueOrDefault(name);
        while (queue is not null && queue.TryDequeue(out effect))
        {
            if (!effect.IsDestroyed)
            {
                return true;
            }
        }
        effect = null;
        return false;
    }

    /// <summary>An effect at a local position under the pool's parent. One that does not return itself is the caller's to return.</summary>
    public Node? GetEffect(string name, Vector3 pos)
    {
        var effect = Take(name, EffectPool);
        effect?.LocalPosition = pos;
        return Show(effect);
    }

    /// <summary>Plays at a world position.</summary>
    public Node? PlayEffect(string name, Vector3 pos)
    {
        var effect = Take(name, EffectPool);
        effect?.Position = pos;
        return Show(effect);
    }

    /// <summary>Plays under a parent, at a local position or, for a piece of the interface, an anchored one.</summary>
    public Node? PlayEffect(string name, Node parent, Vector3 pos)
    {
        var effect = Take(name, parent);
        if (effect is RectNode rect)
        {
            rect.AnchoredPosition = pos.XY;
        }
        else
        {
            effect?.LocalPosition = pos;
        }
        return Show(effect);
    }

    /// <summary>Plays on a canvas, with <paramref name="scale"/> interface units to a unit of the particles.</summary>
    public Node? PlayEffect(string name, Node parent, Vector3 pos, int scale)
    {
        var effect = PlayEffect(name, parent, pos);
        effect?.Get<CanvasParticles>()?.Scale = scale;
        return effect;
    }

    /// <summary>Plays under a parent at its scale, and hands over the particle system of the effect's root.</summary>
    public Node? PlayEffect(string name, Node parent, Vector3 pos, Action<ParticleSystem>? action)
    {
        var effect = Take(name, parent);
        effect?.LocalPosition = pos;
        effect?.LocalScale = Vector2.One;
        if (Show(effect)?.Get<ParticleSystem>() is { } particles)
        {
            action?.Invoke(particles);
        }
        return effect;
    }

    /// <summary>Plays on a target and hits it, or everything within <paramref name="range"/> that is not yet among the damaged.</summary>
    public Node? PlayEffect(string name, BattleControllerBase? shooter, BattleControllerBase target, DamageInfo damageInfo,
        List<CCInfo>? ccInfo, float range, bool isSound, HashSet<Node>? damagedTargets)
    {
        var effect = TryTake(name, EffectPool);
        if (effect is null)
        {
            Log.Warning($"[EffectManager] Effect '{name}' not found in bundle. Falling back to '{FALLBACK_EFFECT_NAME}'.");
            effect = TryTake(FALLBACK_EFFECT_NAME, EffectPool);
        }
        if (effect is null)
        {
            return null;
        }

        effect.Position = target.HitEffectPosition;
        effect.SetActive(true);
        effect.Require<EffectController>().Setup(shooter, target, damageInfo, ccInfo, range, isSound, damagedTargets);
        mAliveEffects.Add(effect);
        return effect;
    }

    /// <summary>Lays a field on the ground, which returns itself when its time is up.</summary>
    public Node? PlayEffect(BattleEffectInfo info, BattleControllerBase? shooter, List<CCInfo>? ccInfo, Vector3 pos, Vector2 scale)
    {
        var effect = Take(StringConstants.GROUND_EFFECT_NAME[info.SkillType], EffectPool);
        effect?.LocalPosition = pos;
        effect?.LocalScale = scale;
        Show(effect)?.Require<EffectController>().SetupGroundEffect(info, shooter, ccInfo);
        return effect;
    }

    private Node? Take(string name, Node? parent)
    {
        var effect = TryTake(name, parent);
        if (effect is null)
        {
            Log.Error($"[EffectManager] Effect 번들에 '{name}' 가 없다. 프리팹(_NewEffect)과 이름 매핑을 확인할 것.");
        }
        return effect;
    }

    // Inactive, so that its particles start only once it is in place. A pooled one may still hang under the unit that it last marked.
    private Node? TryTake(string name, Node? parent)
    {
        if (TryDequeueAlive(name, out var effect) && effect.Parent == parent)
        {
            return effect;
        }

        effect ??= Assets.Load<Template>(BundleNames.Effect, name)?.Build();
        effect?.SetActive(false);
        effect?.SetParent(parent);
        return effect;
    }

    private Node? Show(Node? effect)
    {
        if (effect is not null)
        {
            mAliveEffects.Add(effect);
            effect.SetActive(true);
        }
        return effect;
    }
}
