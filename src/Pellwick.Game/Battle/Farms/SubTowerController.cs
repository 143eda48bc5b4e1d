namespace Pellwick.Game.Battle;

/// <summary>The farm of a side lane. It passes every hit on to the main farm, and looks as damaged as that one is.</summary>
public sealed class SubTowerController : TowerController
{
    private const int ORDER_LAYER = 101;

    private static TowerController? Main => TowerManager.Instance.MainTower.OrNull();

    public override void SetupData()
    {
        BattleActiveType = BattleActiveType.Idle;
        SetSkeletonTimeScale(1);
        StatAllInit();
        WaitForAnimation(BattleActiveType.Idle, loop: true);
        SetupOrderLayer(ORDER_LAYER);
    }

    public override void HitDamage(
        BattleControllerBase? hitController, int damage, CriticalType criticalType, List<CCInfo>? ccInfo = null, int skillID = 0)
    {
        if (Main is { IsDead: false } main)
        {
            main.HitDamage(damage, out var applied);
            ShowDamage(applied, criticalType);
        }
    }

    public override void UpdateSkin()
    {
        if (Main is { } main)
        {
            TrySetSkin(main.DamageSkin);
        }
    }

    public override void RecoverHp(float percent) => PlayHealEffect();

    public override void UpdateHp(CardDraftProto card) => PlayHealEffect();
}
