/*
 * Sets up the pass page for progress counted in skill upgrades.
 */
namespace Pellwick.Game.Store;

public sealed class PassDialogSkill() : PassDialogBase(PassType.SkillLevel)
{
    protected override (Tone, string, string) Look => (Tone.Purple, "R_4_06", "icon_skill");
}
