namespace Pellwick.Game.Battle;

/// <summary>The pause window: the options, what the battle can give, and the way out. It answers whether the player gives up.</summary>
public sealed partial class PopupBattleQuit : PopupBase<bool>
{
    private readonly OptionSwitches mOptions;

    public PopupBattleQuit() => mOptions = new(this);

    public WindowResult<bool> OpenPopup()
    {
        var result = OpenForResult();
        mOptions.Show();
        ShowRewards(GameInstanceManager.Instance.NextBattleInfo!);
        return result;
    }

    public override void Close()
    {
        base.Close();
        mOptions.SendPushChoice();
    }

    public void OnClickGiveup() => CloseWith(true);
}
