/*
 * Sets up the pass page for progress counted in smart farm levels.
 */
namespace Pellwick.Game.Store;

public sealed class PassDialogSmartFarm() : PassDialogBase(PassType.SmartFarm)
{
    protected override (Tone, string, string) Look => (Tone.Green, "R_4_04", "SF_01");
}
