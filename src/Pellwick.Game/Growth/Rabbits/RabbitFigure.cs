namespace Pellwick.Game.Growth;

/// <summary>A window's hold on one pooled, moving rabbit.</summary>
public sealed class RabbitFigure
{
    private const float SCALE = 0.8f;
    private const string SHAPESHIFTER = "R_3_09", CALM_SKIN = "1";

    // With its mount this one is half as tall again as the others, and its middle lies left of its feet.
    private const string DRAGON_RIDER = "R_5_07";
    private const float DRAGON_RIDER_SCALE = 0.56f, DRAGON_RIDER_SHIFT = 24;

    private RigGraphic? mFigure;

    public void Show(RabbitProto rabbit, Node parent, Vector2 position, string clip = "idle")
    {
        Release();
        var skin = rabbit.ResourceName == SHAPESHIFTER ? CALM_SKIN : RigData.DEFAULT_SKIN;
        var (scale, shift) = rabbit.ResourceName == DRAGON_RIDER ? (DRAGON_RIDER_SCALE, DRAGON_RIDER_SHIFT) : (SCALE, 0);
        mFigure = RabbitManager.Instance.CreateOrGetPopupRabbit(
            rabbit.ResourceName, parent, position + Vector2.UnitX * shift, new Vector2(scale), clip, skin);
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
