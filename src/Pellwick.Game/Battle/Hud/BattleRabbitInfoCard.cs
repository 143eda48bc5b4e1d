/*
 * Shows one rabbit's stats on a card and keeps them current while that rabbit is held. Show stores
 * the rabbit and fills the card at once; OnFrame then calls Refresh whenever mRefreshWaitTime runs
 * out, and Hide ends this by clearing mTarget. Refresh reads each live value from the controller
 * and its normal value from StatusHelper, and Write picks the colour from the two. Build must come
 * before Show, since it assigns the labels and nodes.
 */
namespace Pellwick.Game.Battle;

/// <summary>The live stats of a held rabbit, green where the battle has raised them and red where it has lowered them.</summary>
public sealed class BattleRabbitInfoCard : Component, IView
{
    private const float REFRESH_INTERVAL = 0.1f;
    /// <summary>
    /// Differences up to this size count as equal, so float rounding doesn't colour an unchanged
    /// stat.
    /// </summary>
    private const float EPSILON = 0.001f;
    /// <summary>
    /// A healer's power is shown as four times its damage value: a Damage of 50 reads as 200.
    /// </summary>
    private const int HEAL_PER_DAMAGE = 4;

    private static readonly Color sColorUp = new(0.294f, 1, 0.294f), sColorDown = new(1, 0.42f, 0.42f);

    /// <summary>
    /// The attack and heal pills share one row, and Refresh leaves just one of them active, by the
    /// rabbit's attack type.
    /// </summary>
    private Node mObj_Card = null!, mObj_Atk = null!, mObj_Heal = null!;
    private RabbitSlot mRabbitSlot = null!;
    private Label mText_Atk = null!, mText_Heal = null!, mText_Hp = null!, mText_AtkRange = null!, mText_AtkSpeed = null!;
    private Label mText_Name = null!, mText_MoveSpeed = null!, mText_TargetCount = null!, mText_PeneCount = null!;
    private RabbitController? mTarget;
    private float mRefreshWaitTime;

    public RectNode Build(Layout ui) => ui.Screen(
        ui.Row(
            ui.Column(ui.View(out mRabbitSlot), ui.Paragraph(out mText_Name).FontSize(22)).Loose().Gap(6).Wide(132),
            ui.Column(
                Stat(ui, Strings.HUD_STAT_HP, out mText_Hp),
                ui.Actions(
                    Stat(ui, Strings.HUD_STAT_ATTACK, out mText_Atk).As(out mObj_Atk),
                    Stat(ui, Strings.HUD_STAT_HEAL, out mText_Heal).As(out mObj_Heal),
                    Stat(ui, Strings.HUD_STAT_RANGE, out mText_AtkRange)).Gap(6),
                ui.Actions(Stat(ui, Strings.HUD_STAT_ATTACK_SPEED, out mText_AtkSpeed),
                    Stat(ui, Strings.HUD_STAT_MOVE_SPEED, out mText_MoveSpeed)).Gap(6),
                ui.Actions(Stat(ui, Strings.HUD_STAT_TARGETS, out mText_TargetCount),
                    Stat(ui, Strings.HUD_STAT_PIERCE, out mText_PeneCount)).Gap(6))
                .Gap(6).Grow())
            .Named("Card").Gap(16).Pad(new Insets(22, 18, 18, 24)).On(Skin.Tile(Tone.Wood)).Wide(688).At(Align.Top, 0, -250)
            .Playing(Motions.FadeIn).As(out mObj_Card).Hidden());

    public void Show(RabbitController rabbit)
    {
        mTarget = rabbit;
        mRabbitSlot.SetupDungeon(rabbit.ProtoData.ID, isLock: false);
        mText_Name.Text = StringTable.GetString(rabbit.ProtoData.Name);
        mObj_Card.SetActive(true);
        Refresh(rabbit);
    }

    public void Hide()
    {
        mTarget = null;
        mObj_Card.SetActive(false);
    }

    // On real time, because holding a rabbit slows the battle down.
    protected override void OnFrame()
    {
        // The target is tested first, so the wait only runs down while a rabbit is held. Refresh
        // sets it back to REFRESH_INTERVAL, which gives about ten updates a second.
        if (mTarget is { } rabbit && (mRefreshWaitTime -= Time.UnscaledDelta) <= 0)
        {
            Refresh(rabbit);
        }
    }

    private static RectNode Stat(Layout ui, Words name, out Label value) =>
        ui.Pill(ui.Outlined(name).FontSize(22).Tint(Tone.Paper.Face).Left().Grow(), ui.Outlined(out value).FontSize(24));

    /// <summary>
    /// Colours the text by comparing live with normal: 12 against 10 is green, 8 against 10 is red
    /// and 10.0005 against 10 stays white. The text plays no part in the comparison, so it may be
    /// formatted freely.
    /// </summary>
    private static void Write(Label label, string text, float live, float normal)
    {
        label.Text = text;
        label.Color = live > normal + EPSILON ? sColorUp : live < normal - EPSILON ? sColorDown : Color.White;
    }

    private void Refresh(RabbitController rabbit)
    {
        // Also restarts the wait when Show calls this directly, so the next frame doesn't repeat
        // the work.
        mRefreshWaitTime = REFRESH_INTERVAL;
        var proto = rabbit.ProtoData;
        var heals = proto.RabbitAttackType == RabbitAttackType.Heal;
        var power = heals ? HEAL_PER_DAMAGE : 1;
        mObj_Atk.SetActive(!heals);
        mObj_Heal.SetActive(heals);

        // The colour follows the maximum and not the current hit points, so a wounded rabbit
        // doesn't turn the row red.
        Write(mText_Hp, $"{rabbit.CurrentHp:N0} / {rabbit.MaxHp:N0}", rabbit.MaxHp, StatusHelper.GetRabbitHp(proto, 0));
        // Both sides are multiplied by the same power; scaling just one would colour every
        // healer's row.
        Write(heals ? mText_Heal : mText_Atk, $"{power * rabbit.Damage:N0}", power * rabbit.Damage,
            power * StatusHelper.GetRabbitDamage(proto, 0));
        Write(mText_AtkRange, $"{rabbit.AttackRange:0.##}", rabbit.AttackRange, StatusHelper.GetRabbitAttackRange(proto));

        // A shorter delay is the better one, so this row compares the other way round.
        Write(mText_AtkSpeed, StringConstants.AtkSpeedText(rabbit.AttackDelay), StatusHelper.GetRabbitAtkSpeed(proto), rabbit.AttackDelay);
        Write(mText_MoveSpeed, StringConstants.MoveSpeedText(rabbit.MoveSpeed), rabbit.MoveSpeed, StatusHelper.GetRabbitMoveSpeed(proto));
        Write(mText_TargetCount, $"{rabbit.TargetCount}", rabbit.TargetCount, StatusHelper.GetRabbitTargetCount(proto));
        Write(mText_PeneCount, $"{rabbit.PenetrationCount}", rabbit.PenetrationCount, StatusHelper.GetRabbitPeneCount(proto));
    }
}
