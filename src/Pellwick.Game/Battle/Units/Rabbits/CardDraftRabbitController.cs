/*
 * Gives a summoned rabbit base damage and hit points scaled by a percentage from the drafted
 * summon card of its own grade; both stat overrides ask GetSummonCardPercent, which reads the
 * battle's draft levels anew on each call.
 */
namespace Pellwick.Game.Battle;

/// <summary>A rabbit that a summon card brought into the battle. It has the share of its usual stats that the card's level gives.</summary>
public sealed class CardDraftRabbitController : RabbitController
{
    public float GetSummonCardPercent()
    {
        var grade = ProtoData.Grade.ChangeGrade();
        var levels = BattleManager.Instance.DraftLevel;
        foreach (var card in DataManager.CardDrafts.Values)
        {
            if (card.DraftType == DraftType.RabbitSummon && card.GradeType == grade && levels.TryGetValue(card.ID, out var level)
                && level > 0)
            {
                // Levels count from 1, and a level past the table takes its last entry: with 3
                // entries, level 5 reads index 2.
                return card.IncreaseStat[Math.Min(level, card.IncreaseStat.Length) - 1];
            }
        }

        return 0;
    }

    public override void InitDamage() =>
        TotalDamage = mDamage =
            Math.Max(1, StatusHelper.CalculatePercent(StatusHelper.GetRabbitDamage(ProtoData, 0), GetSummonCardPercent()));

    public override void InitHp(bool isInit) =>
        SetBaseHp(StatusHelper.CalculatePercent(StatusHelper.GetRabbitHp(ProtoData, 0), GetSummonCardPercent()), isInit);

    protected override void OnCreate()
    {
        base.OnCreate();
        ControllerType = ControllerType.CardDraftRabbit;
    }
}
