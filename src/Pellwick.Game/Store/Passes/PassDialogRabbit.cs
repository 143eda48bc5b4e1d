/*
 * Sets up the pass page for progress counted in rabbit upgrades.
 */
namespace Pellwick.Game.Store;

public sealed class PassDialogRabbit() : PassDialogBase(PassType.RabbitLevel)
{
    protected override (Tone, string, string) Look => (Tone.Red, "R_5_01", "icon_rabbit");
}
