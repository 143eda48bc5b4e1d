namespace Pellwick.Game.Battle;

/// <summary>An object of the "Effect" or "Skill" bundle: its role, its box and its layers of particles.</summary>
public sealed class EffectRecipe(string name, EffectRole role)
{
    private static readonly ParticleStyle sBareRoot = new() { Lifetime = 0 };

    public string Name => name;
    public EffectRole Role => role;
    public List<EffectLayer> Layers { get; } = [];
    public string? Sound { get; private set; }

    /// <summary>What a rabbit skill's missile shows where it lands.</summary>
    public string? HitEffect { get; private set; }

    public Vector2? Box { get; private set; }

    /// <summary>Set for a piece of the interface: its interface units to a unit of the particles.</summary>
    public float? CanvasScale { get; private set; }

    /// <summary>It goes back to its pool when its particles have died, so none of them may go on for ever.</summary>
    public bool ReturnsItself => role is EffectRole.Show or EffectRole.Hit or EffectRole.Strike or EffectRole.RabbitStrike;

    public void Apply(string text)
    {
        var word = EffectWord.Of(text);
        switch (word.Key)
        {
            case "sound":
                Sound = word.Value;
                break;
            case "hit":
                HitEffect = word.Value;
                break;
            case "box":
                Box = word.Pair;
                break;
            case "canvas":
                CanvasScale = word.Number;
                break;
            default:
                throw word.Unknown();
        }
    }

    public Node Build()
    {
        var root = CanvasScale is null ? new Node(name) : new RectNode(name);
        root.Add(Layers.Find(layer => layer.Name == EffectLayer.ROOT_NAME)?.CreateSystem() ?? new ParticleSystem(sBareRoot));
        foreach (var layer in Layers.Where(layer => layer.Name != EffectLayer.ROOT_NAME))
        {
            root.AddChild(new Node(layer.Name == EffectLayer.SELF_NAME ? name : layer.Name)).Add(layer.CreateSystem());
        }
        if (CanvasScale is { } scale)
        {
            root.Add(new CanvasParticles { Scale = scale });
        }
        if (Box is { } size)
        {
            root.Add(new BoxCollider { Size = size, TakesPointer = false });
        }
        foreach (var component in Behaviours(SoundManager.Clip(Sound)))
        {
            root.Add(component);
        }
        return root;
    }

    private Component[] Behaviours(AudioClip? sound) => role switch
    {
        EffectRole.Show => [new EffectAutoReturnToPool()],
        EffectRole.Hit => [new EffectController { AudioClip = sound }, new EffectAutoReturnToPool()],
        EffectRole.Ground => [new EffectController()],
        EffectRole.Missile => [new MissileController { mAudioClip = sound }],
        EffectRole.EnemyMissile => [new MonsterMissileController { mAudioClip = sound }],
        EffectRole.Beam => [new LaserController { mAudioClip = sound }],
        EffectRole.Strike => [new SkillController { mAudioClip = sound }, new SkillAutoReturnToPool()],
        EffectRole.RabbitStrike => [new RabbitSkillController { mAudioClip = sound }, new RabbitSkillAutoReturnToPool()],
        EffectRole.RabbitKeep => [new RabbitSkillController { mAudioClip = sound, mHitEffect = HitEffect ?? "" }],
        _ => [],
    };
}
