namespace Pellwick.Game.Growth;

/// <summary>A window's hold on one pooled, moving rabbit.</summary>
public sealed class RabbitFigure
{
    private const float SCALE = 0.8f;
    private const string SHAPESHIFTER = "R_3_09", CALM_SKIN = "1";

    private RigGraphic? mFigure;

    public void Show(RabbitProto rabbit, Node parent, Vector2 position, string clip = "idle")
    {
        Release();
        var skin = rabbit.ResourceName == SHAPESHIFTER ? CALM_SKIN : RigData.DEFAULT_SKIN;
        mFigure = RabbitManager.Instance.CreateOrGetPopupRabbit(rabbit.ResourceName, parent, position, new Vector2(SCALE), clip, skin);
    }

    public void Release()
    {
        if (mFigure is not null)
        {
            RabbitManager.Instance.ReturnToPool(mFigure);
            mFigure = null;
        }
    }
}
